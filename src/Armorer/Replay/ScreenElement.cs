using Armorer.Engine.UI;

namespace Armorer.Replay;

/// <summary>An interface element a player could touch now: its object's name, its path below its root, and where it is on the screen (pixels from the bottom-left, y up, as replay scripts count).</summary>
public readonly record struct ScreenElement(string Name, string Path, Rect Screen);
