using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>Asks whether to buy an item for its coin price.</summary>
public interface IBuyItemConfirmationPanel
{
    /// <summary>Written to fill the question; reading it is not supported.</summary>
    IItem Item { get; set; }

    void ShowForResult(Action<bool> completed);
}
