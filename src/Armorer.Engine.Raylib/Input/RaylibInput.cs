using System.Numerics;
using Armorer.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// Mouse and keyboard as the engine sees them: pointer in bottom-left, y-up pixels, keys, typed
/// characters, and the touches <see cref="PointerTouches"/> makes of the left button and the wheel.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    private readonly PointerTouches _touches = new();
    private Vector2 _lastPosition;
    private bool _hasPosition;

    public void Poll(InputFrame frame)
    {
        var raw = RL.GetMousePosition();
        var position = new Vector2(raw.X, RL.GetScreenHeight() - raw.Y);
        var delta = _hasPosition ? position - _lastPosition : Vector2.Zero;
        _lastPosition = position;
        _hasPosition = true;
        frame.MousePosition = position;
        frame.MouseDelta = delta;
        var down = RL.IsMouseButtonDown(MouseButton.Left);
        frame.MouseButtons[0] = down;
        frame.MouseButtons[1] = RL.IsMouseButtonDown(MouseButton.Right);
        frame.MouseButtons[2] = RL.IsMouseButtonDown(MouseButton.Middle);
        var wheel = RL.GetMouseWheelMoveV();
        frame.ScrollDelta = wheel;

        foreach (var (engine, key) in KeyMap.Pairs)
            frame.Keys[(int)engine] = RL.IsKeyDown(key);
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
            AppendCodePoint(frame.TypedText, c);

        var ctrl = frame.Keys[(int)KeyCode.LeftControl] || frame.Keys[(int)KeyCode.RightControl];
        // A wheel over a scroll view scrolls it; only elsewhere does it pinch the game's camera.
        var pinch = wheel.Y != 0f && OverScrollView(position) ? 0f : wheel.Y;
        _touches.Update(frame, Time.UnscaledDeltaTime, position, delta, down, ctrl, pinch);
    }

    /// <summary>Against the interface as last laid out, which is what the player sees under the pointer.</summary>
    private static bool OverScrollView(Vector2 position) =>
        World.HasCurrent && World.Current.FindSystem<EventSystem>() is { } events && events.WouldScroll(position);

    private static void AppendCodePoint(System.Text.StringBuilder text, int codePoint)
    {
        if (codePoint < 0x10000)
        {
            text.Append((char)codePoint);
            return;
        }

        var v = codePoint - 0x10000;
        text.Append((char)(0xD800 + (v >> 10)));
        text.Append((char)(0xDC00 + (v & 0x3FF)));
    }
}
