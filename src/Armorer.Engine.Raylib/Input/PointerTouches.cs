using System.Numerics;

namespace Armorer.Engine.Raylib;

/// <summary>
/// Turns one pointer into touches as a phone reports them. The left button is touch 0; the wheel
/// and Ctrl+drag become a two-finger pinch about the pointer (fingers 0 and 1 side by side, moving
/// apart to zoom in).
/// </summary>
internal sealed class PointerTouches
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
    private bool _wasDown;
    private PinchKind _pinch;
    private float _separation;
    private float _pendingSpread;
    private int _idleFrames;

    private enum PinchKind
    {
        None,
        Wheel,
        CtrlDrag,
    }

    /// <summary>Adds this frame's touches; <paramref name="wheel"/> is in notches, positive away from the player.</summary>
    public void Update(InputFrame frame, float dt, Vector2 position, Vector2 delta, bool down, bool ctrl, float wheel)
    {
        var pressed = down && !_wasDown;
        _wasDown = down;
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
