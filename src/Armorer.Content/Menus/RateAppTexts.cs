using Armorer.Game.Menus;

namespace Armorer.Content.Menus;

/// <summary>The one wording of the question that asks the player to rate the game.</summary>
internal static class RateAppTexts
{
    public static ConfirmPopUpData.Data Data => new() { title = "Enjoying Armorer[NAME]?", message = "A rating helps a small team a lot. Rate the game now?", positiveBtnTitle = "Rate", negativeBtnTitle = "Later" };
}
