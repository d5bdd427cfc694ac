using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// Mouse and keyboard as the engine's touches and keys. The left button is touch 0 in bottom-left,
/// y-up pixels; the wheel and Ctrl+drag become a two-finger pinch about the pointer (fingers 0
/// and 1 side by side, moving apart to zoom in), as a phone would report it.
/// </summary>
public sealed class RaylibInput : IInputSource
{
    /// <summary>Finger spacing when a pinch starts.</summary>
    internal const float PinchStartSeparation = 200f;

    /// <summary>Pixels the fingers spread per wheel notch.</summary>
    internal const float PinchPixelsPerNotch = 30f;

    /// <summary>Frames without wheel movement after which a wheel pinch lifts its fingers.</summary>
    internal const int WheelPinchIdleFrames = 8;

    private readonly Finger _pointer = new(0);
    private readonly Finger _left = new(0);
    private readonly Finger _right = new(1);
    private Vector2 _lastPosition;
    private bool _hasPosition;
    private bool _wasDown;
    private PinchKind _pinch;
    private Vector2 _pinchCenter;
    private float _separation;
    private float _pendingSpread;
    private int _idleFrames;

    private enum PinchKind
    {
        None,
        Wheel,
        CtrlDrag,
    }

    public void Poll(InputFrame frame)
    {
        var dt = Time.UnscaledDeltaTime;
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
        var pressed = down && !_wasDown;
        _wasDown = down;
        Touches(frame, dt, position, delta, down, pressed, ctrl, wheel.Y);
    }

    private void Touches(InputFrame frame, float dt, Vector2 position, Vector2 delta, bool down, bool pressed, bool ctrl, float wheel)
    {
        switch (_pinch)
        {
            case PinchKind.CtrlDrag when !down || !ctrl:
            case PinchKind.Wheel when down || (_idleFrames >= WheelPinchIdleFrames && wheel == 0f):
                EndPinch(frame, dt);
                return;
            case PinchKind.CtrlDrag:
                // Dragging right or up spreads the fingers.
                Spread(frame, dt, delta.X + delta.Y);
                return;
            case PinchKind.Wheel:
                Spread(frame, dt, (_pendingSpread + wheel) * PinchPixelsPerNotch);
                _pendingSpread = 0f;
                _idleFrames = wheel == 0f ? _idleFrames + 1 : 0;
                return;
        }

        if (_pointer.Down)
        {
            _pointer.Report(frame, dt, position - _pointer.Position, !down);
            return;
        }

        if (pressed && ctrl)
        {
            BeginPinch(frame, dt, PinchKind.CtrlDrag, position);
        }
        else if (pressed)
        {
            _pointer.Begin(frame, dt, position);
        }
        else if (wheel != 0f && !down)
        {
            BeginPinch(frame, dt, PinchKind.Wheel, position);
            // The fingers land this frame; the notch that brought them moves them on the next.
            _pendingSpread = wheel;
            _idleFrames = 0;
        }
    }

    private void BeginPinch(InputFrame frame, float dt, PinchKind kind, Vector2 center)
    {
        _pinch = kind;
        _pinchCenter = center;
        _separation = PinchStartSeparation;
        var half = new Vector2(_separation * 0.5f, 0f);
        _left.Begin(frame, dt, center - half);
        _right.Begin(frame, dt, center + half);
    }

    private void Spread(InputFrame frame, float dt, float amount)
    {
        var next = MathF.Max(20f, _separation + amount);
        var half = new Vector2((next - _separation) * 0.5f, 0f);
        _separation = next;
        _left.Report(frame, dt, -half, false);
        _right.Report(frame, dt, half, false);
    }

    private void EndPinch(InputFrame frame, float dt)
    {
        _pinch = PinchKind.None;
        _left.Report(frame, dt, Vector2.Zero, true);
        _right.Report(frame, dt, Vector2.Zero, true);
    }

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

    /// <summary>One synthetic finger: where it is, how long since it last changed.</summary>
    private sealed class Finger(int id)
    {
        private float _sinceChange;

        public bool Down { get; private set; }

        public Vector2 Position { get; private set; }

        public void Begin(InputFrame frame, float dt, Vector2 at)
        {
            Down = true;
            Position = at;
            _sinceChange = dt;
            frame.Touches.Add(new Touch(id, at, Vector2.Zero, dt, TouchPhase.Began));
        }

        public void Report(InputFrame frame, float dt, Vector2 delta, bool lifted)
        {
            Position += delta;
            var moved = delta != Vector2.Zero;
            _sinceChange = moved || lifted ? dt : _sinceChange + dt;
            var phase = lifted ? TouchPhase.Ended : moved ? TouchPhase.Moved : TouchPhase.Stationary;
            frame.Touches.Add(new Touch(id, Position, delta, _sinceChange, phase));
            if (lifted)
                Down = false;
        }
    }
}
