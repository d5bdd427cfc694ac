using System.Numerics;

namespace Armorer.Engine;

/// <summary>What an input source reports for one frame. Sources fill it in place; nothing is allocated per frame.</summary>
public sealed class InputFrame
{
    public const int KeyCount = (int)KeyCode.F1 + 1;

    public List<Touch> Touches { get; } = new(4);

    /// <summary>Pointer position in bottom-left, y-up pixels.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Pointer movement since the last frame, in pixels (y up).</summary>
    public Vector2 MouseDelta { get; set; }

    public bool[] MouseButtons { get; } = new bool[3];

    public Vector2 ScrollDelta { get; set; }

    public bool[] Keys { get; } = new bool[KeyCount];

    /// <summary>Characters typed this frame, for text fields.</summary>
    public System.Text.StringBuilder TypedText { get; } = new();

    public void Clear()
    {
        Touches.Clear();
        MouseDelta = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        TypedText.Clear();
    }

    internal void CopyKeysTo(bool[] target) => Array.Copy(Keys, target, KeyCount);
}

/// <summary>Feeds input into the engine once per frame (the desktop backend or a scripted source).</summary>
public interface IInputSource
{
    /// <summary>Writes the current state into <paramref name="frame"/>; touches, deltas and typed text were cleared.</summary>
    void Poll(InputFrame frame);
}
