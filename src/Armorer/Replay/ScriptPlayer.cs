using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Replay;

/// <summary>Plays a replay script into the world through the engine's scripted input, frame by frame.</summary>
public sealed class ScriptPlayer(ReplayScript script) : IInputSource
{
    /// <summary>Frames a "wait ready" waits before the replay gives up: ten seconds of replay time.</summary>
    public const int MaxWaitFrames = 600;

    private readonly ScriptedInput _input = new();
    private int _next;
    private int _shift;
    private int _waited;
    private bool _liftClick;
    private int _quietFrom;

    /// <summary>Called for "screenshot FILE" lines.</summary>
    public Action<string>? Screenshot { get; set; }

    /// <summary>Whether the scene is ready for "wait ready"; ready at once when unset.</summary>
    public Func<bool>? SceneReady { get; set; }

    /// <summary>The elements a touch could reach now, for "click" and "hold" by name.</summary>
    public Func<IReadOnlyList<ScreenElement>>? Elements { get; set; }

    /// <summary>Why the replay stopped the game before its end, or null.</summary>
    public string? Failure { get; private set; }

    public void Poll(InputFrame frame)
    {
        if (_liftClick)
        {
            _input.End(0);
            _liftClick = false;
            _quietFrom = Time.FrameCount + 1;
        }

        var commands = script.Commands;
        while (Failure is null && _next < commands.Count && commands[_next].Frame + _shift <= Time.FrameCount)
        {
            var c = commands[_next];
            if (c.Action == ReplayAction.WaitReady && !Ready(c))
                break;
            Apply(c);
            _next++;
        }

        _input.Poll(frame);
    }

    /// <summary>
    /// While the scene is not ready every later line moves a frame later. Input given just before
    /// has a frame to take effect first: a click that opens another scene is only handled in the
    /// frame after its lift, so until then the old scene would still look ready.
    /// </summary>
    private bool Ready(ReplayCommand wait)
    {
        if (Time.FrameCount >= _quietFrom && (SceneReady?.Invoke() ?? true))
        {
            _waited = 0;
            return true;
        }

        _shift++;
        if (++_waited > MaxWaitFrames)
            Fail($"frame {wait.Frame}: the scene was not ready after {MaxWaitFrames} frames.");
        return false;
    }

    private void Apply(ReplayCommand c)
    {
        if (c.Action is not (ReplayAction.WaitReady or ReplayAction.Screenshot))
            _quietFrom = Time.FrameCount + 1;
        switch (c.Action)
        {
            case ReplayAction.Down:
                _input.Begin(c.Finger, c.Point);
                break;
            case ReplayAction.Move:
                _input.Move(c.Finger, c.Point);
                break;
            case ReplayAction.MoveTo:
                _input.MoveTo(c.Finger, c.Point);
                break;
            case ReplayAction.Up:
                _input.End(c.Finger);
                break;
            case ReplayAction.Key:
                _input.TapKey(c.Key);
                break;
            case ReplayAction.Hold:
                _input.SetKey(c.Key, true);
                break;
            case ReplayAction.Release:
                _input.SetKey(c.Key, false);
                break;
            case ReplayAction.Type:
                _input.Type(c.Text);
                break;
            case ReplayAction.Scroll:
                _input.Scroll(c.Point.Y);
                break;
            case ReplayAction.Screenshot:
                Screenshot?.Invoke(c.Text);
                break;
            case ReplayAction.Quit:
                Application.Quit();
                break;
            case ReplayAction.Click or ReplayAction.HoldElement:
                Touch(c);
                break;
            case ReplayAction.WaitReady:
                break;
        }
    }

    private void Touch(ReplayCommand c)
    {
        if (ScreenLayout.Find(Elements?.Invoke() ?? [], c.Text, out var problem) is not { } element)
        {
            Fail($"frame {c.Frame}: {problem}");
            return;
        }

        var r = element.Screen;
        _input.Begin(0, new System.Numerics.Vector2(r.X + c.Point.X * r.Width, r.Y + c.Point.Y * r.Height));
        _liftClick = c.Action == ReplayAction.Click;
    }

    private void Fail(string message)
    {
        Failure = message;
        Application.Quit();
    }
}
