using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// Runs at the end of every frame's movement, after every behaviour's late update and the
/// animation: recorders take the poses the frame will be drawn with, and the open replay poses
/// its parts once more, so nothing that still runs while the simulation is paused (a clip
/// settling, parts that follow others) is drawn in its live pose. It comes before the interface
/// is laid out, so labels placed by <see cref="Posed"/> point at the parts where they are drawn.
/// </summary>
public sealed class ShotCycles : WorldSystem
{
    private readonly List<ShotCycleRecorder> _recording = [];

    public override int Order => 90;

    public ShotReplay? Replay { get; internal set; }

    /// <summary>Raised each frame once the open replay's parts are posed.</summary>
    public event Action<ShotReplay>? Posed;

    internal void Watch(ShotCycleRecorder recorder)
    {
        if (!_recording.Contains(recorder))
            _recording.Add(recorder);
    }

    public override void LateFrame()
    {
        for (var i = _recording.Count - 1; i >= 0; i--)
        {
            var recorder = _recording[i];
            if (recorder == null || !recorder.Recording)
                _recording.RemoveAt(i);
            else
                recorder.EndOfFrame();
        }

        if (Replay is not { IsOpen: true } replay)
            return;
        replay.Apply();
        Posed?.Invoke(replay);
    }

    /// <summary>A replay open as its scene goes is closed, so the paused time does not carry over.</summary>
    public override void SceneUnloading()
    {
        Replay?.Close();
        Replay = null;
        _recording.Clear();
    }
}
