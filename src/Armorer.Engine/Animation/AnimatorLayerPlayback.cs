namespace Armorer.Engine;

/// <summary>Run-time state of one layer of an <see cref="Animator"/>: the current state and its playing time.</summary>
internal sealed class AnimatorLayerPlayback(AnimatorControllerLayer layer, GameObject root)
{
    private readonly Dictionary<AnimatorState, BoundClip> _bound = [];
    private bool _firstStep;

    public AnimatorControllerLayer Layer { get; } = layer;

    public AnimatorState? Current { get; private set; }

    /// <summary>Seconds since the state was entered, at the state's speed.</summary>
    public float Time { get; private set; }

    public float NormalizedTime => Current is null ? 0f : Time / Current.Length;

    public void Enter(AnimatorState state, float normalizedTime)
    {
        if (Current is not null && _bound.TryGetValue(Current, out var old))
            old.Generation++;
        Current = state;
        Time = normalizedTime * state.Length;
        _firstStep = true;
        if (Bound(state) is { } b)
        {
            b.Invalidate();
            b.Sample(ClipTime());
        }
    }

    /// <summary>Advances the current state, applies its clip and fires its events; returns the normalised times before and after.</summary>
    public (float From, float To) Advance(float delta)
    {
        var state = Current;
        if (state is null)
            return (0f, 0f);
        var fromNorm = NormalizedTime;
        var from = Time;
        Time += delta * state.Speed;
        var includeFrom = _firstStep;
        _firstStep = false;
        if (Bound(state) is { } b)
        {
            b.Sample(ClipTime());
            if (Time >= from)
            {
                var clipLength = b.Clip.Length;
                var wrap = state.Loop ? WrapMode.Loop : WrapMode.Once;
                var end = state.Loop ? Time : MathF.Min(Time, clipLength);
                // Past the end of a state that does not loop, the end events have already fired.
                if (state.Loop || from <= clipLength)
                    b.FireEvents(from, end, includeFrom, wrap);
            }
        }

        return (fromNorm, NormalizedTime);
    }

    private float ClipTime()
    {
        var length = Current!.Length;
        return Current.Loop ? Mathf.Repeat(Time, length) : Mathf.Clamp(Time, 0f, length);
    }

    private BoundClip? Bound(AnimatorState state)
    {
        if (state.Clip is null)
            return null;
        if (!_bound.TryGetValue(state, out var b))
        {
            b = new BoundClip(state.Clip, root);
            _bound.Add(state, b);
        }

        return b;
    }
}
