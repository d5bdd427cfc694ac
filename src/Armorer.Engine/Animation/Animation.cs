namespace Armorer.Engine;

/// <summary>
/// Plays clips by name on this object and its descendants. One state plays at a time:
/// <see cref="Play(string)"/> stops the others. Playing keeps a state's time (so a paused or
/// re-timed clip continues where it is); stopping and a "once" clip reaching its end rewind it to 0.
/// Clips advance in scaled time in <see cref="AnimationSystem"/>, after the updates.
/// </summary>
public sealed class Animation : Behaviour
{
    private readonly List<AnimationState> _states = [];
    private AnimationClip? _clip;

    /// <summary>The default clip; assigning it adds it under its own name.</summary>
    public AnimationClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            if (value is not null && GetState(value.Name) is null)
                AddClip(value, value.Name);
        }
    }

    /// <summary>Plays the default clip whenever the component becomes enabled.</summary>
    public bool PlayAutomatically { get; set; } = true;

    /// <summary>Used by clips and states whose wrap mode is <see cref="WrapMode.Default"/>.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    /// <summary>Whether any state plays.</summary>
    public bool IsPlaying()
    {
        foreach (var s in _states)
        {
            if (s.Enabled)
                return true;
        }

        return false;
    }

    public bool IsPlaying(string name) => GetState(name) is { Enabled: true };

    public int ClipCount => _states.Count;

    public IReadOnlyList<AnimationState> States => _states;

    public AnimationState? this[string name] => GetState(name);

    public AnimationState? GetState(string name)
    {
        foreach (var s in _states)
        {
            if (s.Name == name)
                return s;
        }

        return null;
    }

    public AnimationClip? GetClip(string name) => GetState(name)?.Clip;

    /// <summary>Adds a clip under a name, replacing (and stopping) a state of that name.</summary>
    public void AddClip(AnimationClip clip, string name)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(name);
        RemoveClip(name);
        _states.Add(new AnimationState(name, clip, this));
    }

    public void RemoveClip(string name)
    {
        var s = GetState(name);
        if (s is null)
            return;
        s.Enabled = false;
        _states.Remove(s);
    }

    /// <summary>Removes every state that plays this clip.</summary>
    public void RemoveClip(AnimationClip clip)
    {
        for (var i = _states.Count - 1; i >= 0; i--)
        {
            if (_states[i].Clip == clip)
            {
                _states[i].Enabled = false;
                _states.RemoveAt(i);
            }
        }
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play() => _clip is not null && Play(_clip.Name);

    /// <summary>Plays the named state from its current time and stops the others; false when there is no such state.</summary>
    public bool Play(string name)
    {
        var state = GetState(name);
        if (state is null)
            return false;
        foreach (var s in _states)
        {
            if (s != state && s.Enabled)
            {
                s.Enabled = false;
                s.Rewind();
            }
        }

        state.Enabled = true;
        return true;
    }

    /// <summary>Stops every state and rewinds it to 0; the object keeps its current pose.</summary>
    public void Stop()
    {
        foreach (var s in _states)
        {
            s.Enabled = false;
            s.Rewind();
        }
    }

    public void Stop(string name)
    {
        var s = GetState(name);
        if (s is null)
            return;
        s.Enabled = false;
        s.Rewind();
    }

    /// <summary>Applies the playing states at their current time now, without advancing them.</summary>
    public void Sample()
    {
        foreach (var s in _states)
        {
            if (s.Enabled)
                s.Sample();
        }
    }

    protected internal override void OnEnable()
    {
        GameObject.World.GetSystem<AnimationSystem>().Add(this);
        if (PlayAutomatically)
            Play();
    }

    protected internal override void OnDisable() => GameObject.World.GetSystem<AnimationSystem>().Remove(this);

    internal void Step(float delta)
    {
        // By index: an event may stop, add or remove states while we walk.
        for (var i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (s.Enabled)
                s.Step(delta);
            if (IsDestroyed || !IsActiveAndEnabled)
                return;
        }
    }
}
