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

    /// <summary>Tap the centre of the named interface element (down this frame, up the next).</summary>
    Click,

    /// <summary>Put finger 0 down on the centre of the named interface element, until an "up".</summary>
    HoldElement,

    /// <summary>Stop the script until the scene is ready; later lines keep their distance from this one.</summary>
    WaitReady,
}

/// <summary>One line of a replay script: at frame <see cref="Frame"/>, do <see cref="Action"/>.</summary>
public readonly record struct ReplayCommand(int Frame, ReplayAction Action, int Finger = 0, Vector2 Point = default, Engine.KeyCode Key = default, string Text = "");
