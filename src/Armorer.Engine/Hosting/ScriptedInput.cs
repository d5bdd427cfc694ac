using System.Numerics;

namespace Armorer.Engine.Hosting;

/// <summary>
/// Input made up by a test or a replay script, delivered through the real input path. Each finger
/// keeps its own position; a touch reports Began on its first frame, Moved or Stationary after,
/// and Ended on the frame it is lifted.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly Dictionary<int, Finger> _fingers = [];
    private readonly bool[] _keys = new bool[InputFrame.KeyCount];
    private readonly bool[] _buttons = new bool[3];
    private readonly HashSet<KeyCode> _tapKeys = [];
    private readonly System.Text.StringBuilder _typed = new();
    private readonly List<int> _ended = [];
    private Vector2 _mouse;
    private Vector2 _mouseDelta;
    private Vector2 _scroll;

    private sealed class Finger
    {
        public Vector2 Position;
        public Vector2 PendingDelta;
        public TouchPhase Phase = TouchPhase.Began;
        public bool Lifted;
        public float SinceChange;
    }

    /// <summary>Puts a finger down at a screen point (bottom-left origin, y up).</summary>
    public void Begin(int finger, Vector2 position)
    {
        if (_fingers.ContainsKey(finger))
            throw new InvalidOperationException($"Finger {finger} is already down.");
        _fingers[finger] = new Finger { Position = position };
    }

    /// <summary>Moves a finger by a delta, reported on the next frame.</summary>
    public void Move(int finger, Vector2 delta) => Get(finger).PendingDelta += delta;

    public void MoveTo(int finger, Vector2 position)
    {
        var f = Get(finger);
        f.PendingDelta = position - f.Position;
    }

    /// <summary>Lifts a finger; the next frame reports it as ended.</summary>
    public void End(int finger) => Get(finger).Lifted = true;

    public bool IsDown(int finger) => _fingers.ContainsKey(finger);

    public Vector2 PositionOf(int finger) => Get(finger).Position;

    public void SetKey(KeyCode key, bool down) => _keys[(int)key] = down;

    /// <summary>Holds a key for exactly the next frame.</summary>
    public void TapKey(KeyCode key)
    {
        _keys[(int)key] = true;
        _tapKeys.Add(key);
    }

    public void SetMouseButton(int button, bool down) => _buttons[button] = down;

    public void MoveMouse(Vector2 to)
    {
        _mouseDelta += to - _mouse;
        _mouse = to;
    }

    public void Scroll(float amount) => _scroll.Y += amount;

    public void Type(string text) => _typed.Append(text);

    private Finger Get(int finger) =>
        _fingers.TryGetValue(finger, out var f) ? f : throw new InvalidOperationException($"Finger {finger} is not down.");

    public void Poll(InputFrame frame)
    {
        var dt = Time.UnscaledDeltaTime;
        var ended = _ended;
        ended.Clear();
        foreach (var (id, f) in _fingers)
        {
            var delta = Vector2.Zero;
            if (f.Phase != TouchPhase.Began)
            {
                delta = f.PendingDelta;
                f.Position += delta;
                f.PendingDelta = Vector2.Zero;
                f.SinceChange = delta == Vector2.Zero ? f.SinceChange + dt : dt;
                f.Phase = f.Lifted ? TouchPhase.Ended : delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            }
            else
            {
                f.SinceChange = dt;
            }

            frame.Touches.Add(new Touch(id, f.Position, delta, f.SinceChange, f.Phase));
            if (f.Phase == TouchPhase.Ended)
                ended.Add(id);
            else if (f.Phase == TouchPhase.Began)
                f.Phase = TouchPhase.Stationary;
        }

        foreach (var id in ended)
            _fingers.Remove(id);
        frame.Touches.Sort(static (a, b) => a.FingerId.CompareTo(b.FingerId));

        // The mouse mirrors finger 0, as on the desktop.
        if (_fingers.ContainsKey(0) || ended.Contains(0))
        {
            var t = frame.Touches.Find(static x => x.FingerId == 0);
            frame.MousePosition = t.Position;
            frame.MouseDelta = t.DeltaPosition;
            frame.MouseButtons[0] = t.Phase != TouchPhase.Ended;
            // A mouse stays where the button was let go, so a later wheel turns over that point.
            if (t.Phase == TouchPhase.Ended)
                _mouse = t.Position;
        }
        else
        {
            frame.MousePosition = _mouse;
            frame.MouseDelta = _mouseDelta;
            frame.MouseButtons[0] = _buttons[0];
        }

        frame.MouseButtons[1] = _buttons[1];
        frame.MouseButtons[2] = _buttons[2];
        _mouseDelta = Vector2.Zero;
        frame.ScrollDelta = _scroll;
        _scroll = Vector2.Zero;
        Array.Copy(_keys, frame.Keys, InputFrame.KeyCount);
        foreach (var k in _tapKeys)
            _keys[(int)k] = false;
        _tapKeys.Clear();
        frame.TypedText.Append(_typed);
        _typed.Clear();
    }
}
