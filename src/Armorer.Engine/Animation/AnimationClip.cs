namespace Armorer.Engine;

/// <summary>
/// Authored animation: curves bound to properties of the animated object and its descendants, and
/// events at given times. A clip is shared; playback state lives in the component that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> _bindings = [];
    private readonly List<AnimationEvent> _events = [];
    private float? _length;

    public AnimationClip(string name) => Name = name;

    public string Name { get; }

    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds; unless set, the time of the latest key or event.</summary>
    public float Length
    {
        get => _length ?? KeyedLength();
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _length = value;
        }
    }

    public IReadOnlyList<CurveBinding> Bindings => _bindings;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Bumped when curves change, so players bind the clip again.</summary>
    internal int Version { get; private set; }

    /// <summary>Binds a curve, replacing any curve already bound to the same path and property.</summary>
    public AnimationClip SetCurve(string path, AnimatedProperty property, AnimationCurve curve)
    {
        if (property == AnimatedProperty.Custom)
            throw new ArgumentException("Custom properties are bound by name.", nameof(property));
        return Bind(new CurveBinding(path, property, curve));
    }

    /// <summary>Binds a curve to a named property of the <see cref="IAnimatedProperties"/> components at the path.</summary>
    public AnimationClip SetCurve(string path, string propertyName, AnimationCurve curve)
    {
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        return Bind(new CurveBinding(path, AnimatedProperty.Custom, curve, propertyName));
    }

    private AnimationClip Bind(CurveBinding binding)
    {
        ArgumentNullException.ThrowIfNull(binding.Path);
        ArgumentNullException.ThrowIfNull(binding.Curve);
        _bindings.RemoveAll(b => b.Path == binding.Path && b.Property == binding.Property && b.PropertyName == binding.PropertyName);
        _bindings.Add(binding);
        Version++;
        return this;
    }

    public AnimationClip AddEvent(AnimationEvent e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var i = _events.Count;
        while (i > 0 && _events[i - 1].Time > e.Time)
            i--;
        _events.Insert(i, e);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    private float KeyedLength()
    {
        var end = 0f;
        foreach (var b in _bindings)
        {
            if (b.Curve.Length > 0)
                end = MathF.Max(end, b.Curve[b.Curve.Length - 1].Time);
        }

        foreach (var e in _events)
            end = MathF.Max(end, e.Time);
        return end;
    }
}
