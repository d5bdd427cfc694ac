using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// A clip applied to one animated object: its curves grouped by target path (once per change of
/// the clip) and the targets looked up again at each play, so sampling writes each transform once
/// and neither allocates.
/// </summary>
internal sealed class BoundClip
{
    private readonly GameObject _root;
    private readonly List<Target> _targets = [];
    private bool _resolved;
    private int _version = -1;

    public BoundClip(AnimationClip clip, GameObject root)
    {
        Clip = clip;
        _root = root;
    }

    public AnimationClip Clip { get; }

    /// <summary>Bumped by the owner whenever playback is interrupted, so events fired after it are skipped.</summary>
    public int Generation { get; set; }

    /// <summary>Targets are looked up again on the next sample (after a play: the hierarchy may have changed).</summary>
    public void Invalidate() => _resolved = false;

    public void Sample(float clipTime)
    {
        if (!_resolved)
            Resolve();
        for (var i = 0; i < _targets.Count; i++)
            _targets[i].Apply(clipTime);
    }

    /// <summary>
    /// Fires the events whose times lie in (from, to] of playing time (from included when
    /// <paramref name="includeFrom"/>), mapping playing time onto the clip as the wrap mode does.
    /// Stops early when playback is interrupted or the object destroyed by an event.
    /// </summary>
    public void FireEvents(float from, float to, bool includeFrom, WrapMode wrap)
    {
        var events = Clip.Events;
        if (events.Count == 0 || to < from)
            return;
        var length = Clip.Length;
        var generation = Generation;
        if (length <= 0f || wrap is WrapMode.Once or WrapMode.ClampForever or WrapMode.Default)
        {
            for (var i = 0; i < events.Count; i++)
            {
                if (!Fire(events[i], events[i].Time, from, to, includeFrom, generation))
                    return;
            }

            return;
        }

        var cycle = wrap == WrapMode.PingPong ? length * 2f : length;
        var first = (int)MathF.Floor(from / cycle);
        var last = (int)MathF.Floor(to / cycle);
        for (var k = first; k <= last; k++)
        {
            var start = k * cycle;
            for (var i = 0; i < events.Count; i++)
            {
                if (!Fire(events[i], start + events[i].Time, from, to, includeFrom, generation))
                    return;
            }

            if (wrap != WrapMode.PingPong)
                continue;
            for (var i = events.Count - 1; i >= 0; i--)
            {
                if (!Fire(events[i], start + cycle - events[i].Time, from, to, includeFrom, generation))
                    return;
            }
        }
    }

    /// <summary>Sends the event when its playing time falls in the range; false once playback was interrupted.</summary>
    private bool Fire(AnimationEvent e, float at, float from, float to, bool includeFrom, int generation)
    {
        if (at > to || at < from || (at == from && !includeFrom))
            return true;
        if (!AnimationEventReceivers.Send(_root, e))
            _root.World.ReportError(new InvalidOperationException($"Animation event '{e.FunctionName}' of clip '{Clip.Name}' has no receiver on '{_root.Name}'."));
        return !_root.IsDestroyed && generation == Generation;
    }

    private void Resolve()
    {
        if (_version != Clip.Version || _targets.Count == 0)
            Build();
        for (var i = 0; i < _targets.Count; i++)
            _targets[i].Find(_root.Transform);
        _resolved = true;
    }

    /// <summary>Groups the clip's curves by path; done again only when the clip's curves change.</summary>
    private void Build()
    {
        _version = Clip.Version;
        _targets.Clear();
        var bindings = Clip.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            var target = FindTarget(b.Path);
            if (target is null)
            {
                target = new Target(b.Path);
                _targets.Add(target);
            }

            target.Bindings.Add(b);
        }
    }

    private Target? FindTarget(string path)
    {
        foreach (var t in _targets)
        {
            if (t.Path == path)
                return t;
        }

        return null;
    }

    /// <summary>Like <see cref="Transform.Find"/>, without splitting the path into new strings.</summary>
    private static Transform? Descend(Transform root, string path)
    {
        var t = root;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var slash = rest.IndexOf('/');
            var name = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? [] : rest[(slash + 1)..];
            Transform? next = null;
            var children = t.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (name.SequenceEqual(children[i].GameObject.Name))
                {
                    next = children[i];
                    break;
                }
            }

            if (next is null)
                return null;
            t = next;
        }

        return t;
    }

    private sealed class Target(string path)
    {
        private readonly List<IAnimatedProperties> _custom = [];
        private Transform? _transform;
        private Camera? _camera;

        public string Path { get; } = path;

        public List<CurveBinding> Bindings { get; } = [];

        public void Find(Transform root)
        {
            _transform = Descend(root, Path);
            _camera = _transform?.GetComponent<Camera>();
            if (_transform is null)
                _custom.Clear();
            else
                _transform.GameObject.GetComponents(_custom);
        }

        public void Apply(float time)
        {
            // A missing path or a destroyed target animates nothing, as authored clips on swapped parts expect.
            if (_transform is null || _transform.IsDestroyed)
                return;
            var pos = _transform.LocalPosition;
            var rot = _transform.LocalRotation;
            var scale = _transform.LocalScale;
            var euler = Vector3.Zero;
            bool posSet = false, rotSet = false, eulerSet = false, scaleSet = false;
            for (var i = 0; i < Bindings.Count; i++)
            {
                var b = Bindings[i];
                var v = b.Curve.Evaluate(time);
                switch (b.Property)
                {
                    case AnimatedProperty.LocalPositionX: pos.X = v; posSet = true; break;
                    case AnimatedProperty.LocalPositionY: pos.Y = v; posSet = true; break;
                    case AnimatedProperty.LocalPositionZ: pos.Z = v; posSet = true; break;
                    case AnimatedProperty.LocalRotationX: rot.X = v; rotSet = true; break;
                    case AnimatedProperty.LocalRotationY: rot.Y = v; rotSet = true; break;
                    case AnimatedProperty.LocalRotationZ: rot.Z = v; rotSet = true; break;
                    case AnimatedProperty.LocalRotationW: rot.W = v; rotSet = true; break;
                    case AnimatedProperty.LocalScaleX: scale.X = v; scaleSet = true; break;
                    case AnimatedProperty.LocalScaleY: scale.Y = v; scaleSet = true; break;
                    case AnimatedProperty.LocalScaleZ: scale.Z = v; scaleSet = true; break;
                    case AnimatedProperty.CameraFieldOfView:
                        if (_camera is not null && !_camera.IsDestroyed)
                            _camera.FieldOfView = v;
                        break;
                    case AnimatedProperty.Custom:
                        for (var c = 0; c < _custom.Count; c++)
                        {
                            if (_custom[c] is not EngineObject { IsDestroyed: true })
                                _custom[c].SetAnimatedProperty(b.PropertyName, v);
                        }

                        break;
                    default:
                        if (!eulerSet)
                            euler = _transform.LocalEulerAngles;
                        eulerSet = true;
                        if (b.Property == AnimatedProperty.LocalEulerAnglesX)
                            euler.X = v;
                        else if (b.Property == AnimatedProperty.LocalEulerAnglesY)
                            euler.Y = v;
                        else
                            euler.Z = v;
                        break;
                }
            }

            if (posSet)
                _transform.LocalPosition = pos;
            if (eulerSet)
                rot = QuaternionMath.Euler(euler);
            if (rotSet || eulerSet)
                _transform.LocalRotation = rot.LengthSquared() > 1e-12f ? rot : Quaternion.Identity;
            if (scaleSet)
                _transform.LocalScale = scale;
        }
    }
}
