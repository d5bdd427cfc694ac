using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// Plays a recorded cycle back on the gun itself. Opening pauses the live simulation (time scale
/// 0, the parts closed to touch) and remembers where every recorded part is; the parts then take
/// their recorded poses at the chosen time, every frame, after everything else has moved them
/// (a part that was not there at that time is switched off); closing puts every one of them back
/// exactly, and the simulation goes on from where it stopped.
/// </summary>
public sealed class ShotReplay
{
    private readonly Gun _gun;
    private readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale, bool Active)[] _saved;
    private float _timeScale;
    private bool _interaction;

    public ShotReplay(Gun gun, ShotCycle cycle)
    {
        _gun = gun;
        Cycle = cycle;
        var count = cycle.Tracks.Count;
        _saved = new (Vector3, Quaternion, Vector3, bool)[count];
    }

    public ShotCycle Cycle { get; }

    public float Time { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>The gun is at rest (nothing held, nothing moving on its own): a replay may take it over.</summary>
    public static bool CanOpen(Gun gun) =>
        gun.GetComponent<ShotCycleRecorder>() is { LastCycle: not null, Recording: false }
        && gun.CurrentMode == Gun.Mode.NONE
        && gun.BoltCarrier.currentState is BoltCarrier.State.NONE or BoltCarrier.State.RETURN_LOCKED
        && !gun.BoltCarrier.isInInteraction;

    public void Open()
    {
        if (IsOpen)
            return;
        IsOpen = true;
        var tracks = Cycle.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var transform = tracks[i].Transform;
            if (transform != null)
                _saved[i] = (transform.LocalPosition, transform.LocalRotation, transform.LocalScale, transform.GameObject.ActiveSelf);
        }

        _timeScale = Engine.Time.TimeScale;
        Engine.Time.TimeScale = 0f;
        _interaction = _gun.Interaction;
        _gun.Interaction = false;
        _gun.GameObject.World.GetSystem<ShotCycles>().Replay = this;
        Seek(0f);
    }

    /// <summary>Puts every recorded part where it was <paramref name="time"/> seconds into the cycle.</summary>
    public void Seek(float time)
    {
        Time = Math.Clamp(time, 0f, Cycle.Duration);
        if (IsOpen)
            Apply();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        var poser = _gun.GameObject.World.GetSystem<ShotCycles>();
        if (ReferenceEquals(poser.Replay, this))
            poser.Replay = null;
        var tracks = Cycle.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var transform = tracks[i].Transform;
            if (transform == null)
                continue;
            var saved = _saved[i];
            transform.SetLocalPositionAndRotation(saved.Position, saved.Rotation);
            transform.LocalScale = saved.Scale;
            if (tracks[i].EverAbsent && transform.GameObject.ActiveSelf != saved.Active)
                transform.GameObject.SetActive(saved.Active);
        }

        Engine.Time.TimeScale = _timeScale;
        _gun.Interaction = _interaction;
    }

    internal void Apply()
    {
        var tracks = Cycle.Tracks;
        var frame = Cycle.Frame;
        for (var i = 0; i < tracks.Count; i++)
        {
            var transform = tracks[i].Transform;
            if (transform == null)
                continue;
            var track = tracks[i];
            var pose = track.At(Time);
            // Only what came or went is switched on and off; every other flag is left to its owners.
            if (track.EverAbsent && transform.GameObject.ActiveSelf != pose.Present)
                transform.GameObject.SetActive(pose.Present);
            if (!pose.Present)
                continue;
            transform.LocalScale = pose.Scale;
            if (frame is null)
                transform.SetPositionAndRotation(pose.Position, pose.Rotation);
            else
                transform.SetPositionAndRotation(frame.TransformPoint(pose.Position), frame.Rotation * pose.Rotation);
        }
    }
}
