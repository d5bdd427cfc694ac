using System.Numerics;

namespace Armorer.Replay;

public enum ReplayAction
{
    Down,
    Move,
    MoveTo,
    Up,
    Key,
    Hold,
    Release,
    Type,
    Scroll,
    Screenshot,
    Quit,
}

/// <summary>One line of a replay script: at frame <see cref="Frame"/>, do <see cref="Action"/>.</summary>
public readonly record struct ReplayCommand(int Frame, ReplayAction Action, int Finger = 0, Vector2 Point = default, Engine.KeyCode Key = default, string Text = "");
