using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// One recorded shot cycle: its steps with their times (seconds of game time from the first step)
/// and the poses of every part that moved, relative to <see cref="Frame"/> (the gun's parent, or
/// the world when it has none).
/// </summary>
public sealed class ShotCycle
{
    internal ShotCycle(IReadOnlyList<ShotCycleEvent> events, IReadOnlyList<PoseTrack> tracks, float duration, Transform? frame)
    {
        Events = events;
        Tracks = tracks;
        Duration = duration;
        Frame = frame;
    }

    public IReadOnlyList<ShotCycleEvent> Events { get; }

    /// <summary>Parents before their children, so posing them in this order places each child last.</summary>
    public IReadOnlyList<PoseTrack> Tracks { get; }

    public float Duration { get; }

    public Transform? Frame { get; }

    /// <summary>The last step reached by <paramref name="time"/>, or -1 before the first.</summary>
    public int EventIndexAt(float time)
    {
        var index = -1;
        for (var i = 0; i < Events.Count && Events[i].Time <= time; i++)
            index = i;
        return index;
    }
}
