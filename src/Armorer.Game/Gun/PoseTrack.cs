using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// The poses one transform went through during a cycle, relative to the gun's frame of reference.
/// A stretch without movement keeps only its two ends, so a bolt left back for a minute between
/// two strokes costs two keys, and the poses in between are exact straight lines between keys.
/// </summary>
public sealed class PoseTrack
{
    /// <summary>Local changes smaller than this (metres, or quaternion components) are no movement.</summary>
    private const float Still = 1e-6f;

    private readonly List<float> _times = [];
    private readonly List<RecordedPose> _poses = [];
    private Vector3 _firstLocalPosition;
    private Quaternion _firstLocalRotation;
    private Vector3 _firstLocalScale;
    private Transform? _firstParent;

    internal PoseTrack(Transform transform, bool shownByView)
    {
        Transform = transform;
        Restart(shownByView);
    }

    public Transform Transform { get; }

    /// <summary>An inner part the x-ray view switches on and off: there whichever view the cycle was seen in.</summary>
    public bool ShownByView { get; private set; }

    /// <summary>It moved against its parent, changed parent, or came or went: a part posed on its own in a replay.</summary>
    public bool Moved { get; private set; }

    /// <summary>It was missing for part of the cycle (not yet taken, or put away): a replay switches it off then.</summary>
    public bool EverAbsent { get; private set; }

    public int KeyCount => _times.Count;

    public float FirstTime => _times[0];

    /// <summary>The pose at <paramref name="time"/>: between keys on the straight line joining them; before the first or after the last, that key's.</summary>
    public RecordedPose At(float time)
    {
        var count = _times.Count;
        if (time <= _times[0])
            return _poses[0];
        if (time >= _times[count - 1])
            return _poses[count - 1];
        var upper = _times.BinarySearch(time);
        if (upper >= 0)
            return _poses[upper];
        upper = ~upper;
        var a = _poses[upper - 1];
        var b = _poses[upper];
        if (!a.Present || !b.Present)
            return a;
        var share = (time - _times[upper - 1]) / (_times[upper] - _times[upper - 1]);
        return new RecordedPose(true, Vector3.Lerp(a.Position, b.Position, share), Quaternion.Slerp(a.Rotation, b.Rotation, share), Vector3.Lerp(a.Scale, b.Scale, share));
    }

    /// <summary>Starts over from the transform's pose now; only a track no cycle holds is started over.</summary>
    internal void Restart(bool shownByView)
    {
        var transform = Transform;
        ShownByView = shownByView;
        Moved = false;
        EverAbsent = false;
        _times.Clear();
        _poses.Clear();
        _firstLocalPosition = transform.LocalPosition;
        _firstLocalRotation = transform.LocalRotation;
        _firstLocalScale = transform.LocalScale;
        _firstParent = transform.Parent;
    }

    /// <summary>
    /// Takes the transform's pose now, or its absence when it is gone or switched off itself (a
    /// round not yet taken, a cartridge back in its pool). A part hidden by the view (the inner
    /// parts outside the x-ray view), or with its parent, is there all the same and is posed.
    /// </summary>
    internal void Sample(float time, Transform? frame)
    {
        var transform = Transform;
        var present = transform != null && (ShownByView || transform.GameObject.ActiveSelf);
        var pose = present ? new RecordedPose(true, InFrame(transform!.Position, frame), InFrame(transform.Rotation, frame), transform.LocalScale) : default;
        var wasPresent = _poses.Count == 0 ? present : _poses[^1].Present;
        if (present != wasPresent || (present && !StillSinceFirst(transform!)))
            Moved = true;
        Add(time, pose);
    }

    /// <summary>Marks the time before the transform joined the gun: it was not there.</summary>
    internal void Absent(float time)
    {
        Moved = true;
        Add(time, default);
    }

    private void Add(float time, RecordedPose pose)
    {
        EverAbsent |= !pose.Present;
        var count = _times.Count;
        if (count > 0 && time < _times[count - 1])
            time = _times[count - 1];
        if (count >= 2 && _poses[count - 1] == pose && _poses[count - 2] == pose)
        {
            _times[count - 1] = time;
            return;
        }

        if (count > 0 && _times[count - 1] == time)
        {
            _poses[count - 1] = pose;
            return;
        }

        _times.Add(time);
        _poses.Add(pose);
    }

    private bool StillSinceFirst(Transform transform) =>
        ReferenceEquals(transform.Parent, _firstParent)
        && Vector3.DistanceSquared(transform.LocalPosition, _firstLocalPosition) < Still * Still
        && MathF.Abs(Quaternion.Dot(transform.LocalRotation, _firstLocalRotation)) > 1f - Still
        && Vector3.DistanceSquared(transform.LocalScale, _firstLocalScale) < Still * Still;

    private static Vector3 InFrame(Vector3 world, Transform? frame) => frame is null ? world : frame.InverseTransformPoint(world);

    private static Quaternion InFrame(Quaternion world, Transform? frame) => frame is null ? world : Quaternion.Inverse(frame.Rotation) * world;
}
