using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Replay;

/// <summary>Plays a replay script into the world through the engine's scripted input, frame by frame.</summary>
public sealed class ScriptPlayer(ReplayScript script) : IInputSource
{
    private readonly ScriptedInput _input = new();
    private int _next;

    /// <summary>Called for "screenshot FILE" lines.</summary>
    public Action<string>? Screenshot { get; set; }

    public void Poll(InputFrame frame)
    {
        var commands = script.Commands;
        while (_next < commands.Count && commands[_next].Frame <= Time.FrameCount)
            Apply(commands[_next++]);
        _input.Poll(frame);
    }

    private void Apply(ReplayCommand c)
    {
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
        }
    }
}
