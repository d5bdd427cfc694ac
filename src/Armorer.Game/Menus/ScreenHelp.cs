using Armorer.Engine;

namespace Armorer.Game.Menus;

/// <summary>The controls of the screen it is on, each a key or gesture and what it does, for the help overlay.</summary>
public sealed class ScreenHelp : Behaviour
{
    internal string title = "Controls";
    internal (string Control, string Action)[] lines = [];

    public string Title => title;

    public IReadOnlyList<(string Control, string Action)> Lines => lines;
}
