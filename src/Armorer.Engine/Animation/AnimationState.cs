namespace Armorer.Engine;

/// <summary>
/// Playback of one clip in an <see cref="Animation"/> component, under the name it was added with.
/// <see cref="Time"/> is playing time in seconds: it keeps growing on looping clips (the clip is
/// sampled at the wrapped time), and a stopped state reads 0, because stopping rewinds it.
/// </summary>
public sealed class AnimationState
{
    private float _time;
    private bool _enabled;

    internal AnimationState(string name, AnimationClip clip, Animation owner)
    {
        Name = name;
        Bound = new BoundClip(clip, owner.GameObject);
        Owner = owner;
    }

    public string Name { get; }

    public AnimationClip Clip => Bound.Clip;

    public float Length => Clip.Length;

    /// <summary>Multiplies scaled time; negative plays backwards (events then do not fire).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state's own wrap mode; <see cref="WrapMode.Default"/> defers to the clip, then to the component.</summary>
    public WrapMode WrapMode { get; set; }

    /// <summary>Seconds of playing time. Setting it moves the playhead; events between the old and new time are skipped.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            Bound.Generation++;
            FirstStep = _enabled;
            if (_enabled)
                Sample();
        }
    }

    public float NormalizedTime
    {
        get => Length > 0f ? _time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>Whether the state plays; disabling it stops it without rewinding.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            Bound.Generation++;
            if (value)
            {
                FirstStep = true;
                Bound.Invalidate();
            }
        }
    }

    internal Animation Owner { get; }

    internal BoundClip Bound { get; }

    /// <summary>The next step includes events at its start time (the start of a play, or a moved playhead).</summary>
    internal bool FirstStep { get; private set; }

    internal WrapMode EffectiveWrapMode =>
        WrapMode != WrapMode.Default ? WrapMode : Clip.WrapMode != WrapMode.Default ? Clip.WrapMode : Owner.WrapMode == WrapMode.Default ? WrapMode.Once : Owner.WrapMode;

    internal void Rewind()
    {
        _time = 0f;
        Bound.Generation++;
    }

    /// <summary>Advances by <paramref name="delta"/> scaled seconds, samples, fires events and ends a finished clip.</summary>
    internal void Step(float delta)
    {
        var from = _time;
        var includeFrom = FirstStep;
        FirstStep = false;
        var to = from + delta * Speed;
        var wrap = EffectiveWrapMode;
        var length = Length;
        var ends = wrap == WrapMode.Once && (to >= length || to < 0f);
        if (wrap is WrapMode.Once or WrapMode.ClampForever)
            to = Mathf.Clamp(to, 0f, length);
        _time = to;
        Sample();
        var generation = Bound.Generation;
        if (to >= from)
            Bound.FireEvents(from, to, includeFrom, wrap);
        if (ends && generation == Bound.Generation && !Owner.IsDestroyed)
        {
            Enabled = false;
            Rewind();
        }
    }

    internal void Sample() => Bound.Sample(SampleTime());

    private float SampleTime()
    {
        var length = Length;
        if (length <= 0f)
            return 0f;
        return EffectiveWrapMode switch
        {
            WrapMode.Loop => Mathf.Repeat(_time, length),
            WrapMode.PingPong => Mathf.PingPong(_time, length),
            _ => Mathf.Clamp(_time, 0f, length),
        };
    }
}
