namespace Armorer.Engine;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on this object: parameters, one current state per layer,
/// transitions checked once per frame after the state advanced (at most one per layer and frame).
/// Becoming enabled starts over: parameters at their defaults, each layer in its default state.
/// Parameters that do not exist, or are set as another type, are ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private AnimatorLayerPlayback[] _layers = [];
    private AnimatorControllerParameter[] _parameters = [];
    private float[] _values = [];

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Multiplies the speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    public int LayerCount => _layers.Length;

    /// <summary>
    /// The id used for state and parameter names: 32-bit FNV-1a over the UTF-16 code units of the
    /// name (low byte first). Stable across runs and platforms.
    /// </summary>
    public static int StringToHash(string name)
    {
        var h = 2166136261u;
        foreach (var c in name)
        {
            h = (h ^ (byte)c) * 16777619u;
            h = (h ^ (byte)(c >> 8)) * 16777619u;
        }

        return unchecked((int)h);
    }

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => Set(id, AnimatorControllerParameterType.Float, value);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => Get(id, AnimatorControllerParameterType.Float);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) => Set(id, AnimatorControllerParameterType.Int, value);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => (int)Get(id, AnimatorControllerParameterType.Int);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => Set(id, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => Get(id, AnimatorControllerParameterType.Bool) != 0f;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => Set(id, AnimatorControllerParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) => Set(id, AnimatorControllerParameterType.Trigger, 0f);

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool GetTrigger(string name) => Get(StringToHash(name), AnimatorControllerParameterType.Trigger) != 0f;

    public bool HasState(int layer, int stateHash) =>
        layer >= 0 && layer < _layers.Length && _layers[layer].Layer.FindState(stateHash) is not null;

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>
    /// Switches a layer to a state now (layer -1: the first layer that has it). Without a normalised
    /// time a different state starts at 0 and the current one keeps its time. Unknown states are ignored.
    /// </summary>
    public void Play(int stateHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if (layer >= 0 && i != layer)
                continue;
            var l = _layers[i];
            var state = l.Layer.FindState(stateHash);
            if (state is null)
                continue;
            var t = float.IsNegativeInfinity(normalizedTime) ? (state == l.Current ? l.NormalizedTime : 0f) : normalizedTime;
            l.Enter(state, t);
            return;
        }
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (layer < 0 || layer >= _layers.Length || _layers[layer].Current is not { } s)
            return default;
        var l = _layers[layer];
        return new AnimatorStateInfo(s.NameHash, s.FullPathHash, l.NormalizedTime, s.Length, s.Speed, s.Loop);
    }

    protected internal override void OnEnable()
    {
        Rebind();
        GameObject.World.GetSystem<AnimationSystem>().Add(this);
    }

    protected internal override void OnDisable() => GameObject.World.GetSystem<AnimationSystem>().Remove(this);

    /// <summary>Parameters back to their defaults and every layer into its default state.</summary>
    public void Rebind()
    {
        var c = _controller;
        if (c is null)
        {
            _layers = [];
            _parameters = [];
            _values = [];
            return;
        }

        _parameters = [.. c.Parameters];
        _values = new float[_parameters.Length];
        for (var i = 0; i < _parameters.Length; i++)
        {
            var p = _parameters[i];
            _values[i] = p.Type switch
            {
                AnimatorControllerParameterType.Float => p.DefaultFloat,
                AnimatorControllerParameterType.Int => p.DefaultInt,
                _ => p.DefaultBool ? 1f : 0f,
            };
        }

        _layers = new AnimatorLayerPlayback[c.Layers.Count];
        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i] = new AnimatorLayerPlayback(c.Layers[i], GameObject);
            if (c.Layers[i].DefaultState is { } d)
                _layers[i].Enter(d, 0f);
        }
    }

    internal void Step(float delta)
    {
        var layers = _layers;
        for (var i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            var (from, to) = l.Advance(delta * Speed);
            if (IsDestroyed || !IsActiveAndEnabled || layers != _layers)
                return;
            if (l.Current is { } current && FindTransition(l.Layer, current, from, to) is { } t)
            {
                ConsumeTriggers(t);
                l.Enter(t.Destination, 0f);
            }
        }
    }

    private AnimatorStateTransition? FindTransition(AnimatorControllerLayer layer, AnimatorState current, float from, float to)
    {
        var any = layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.CanTransitionToSelf || t.Destination != current) && Passes(t, current, from, to))
                return t;
        }

        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Passes(own[i], current, from, to))
                return own[i];
        }

        return null;
    }

    private bool Passes(AnimatorStateTransition t, AnimatorState state, float from, float to)
    {
        if (t.HasExitTime && !ExitTimeReached(t.ExitTime, state.Loop, from, to))
            return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!Holds(conditions[i]))
                return false;
        }

        return true;
    }

    /// <summary>On a looping state an exit time below 1 is crossed once per pass; otherwise it is reached once and stays reached.</summary>
    private static bool ExitTimeReached(float exitTime, bool loop, float from, float to)
    {
        if (!loop || exitTime >= 1f)
            return to >= exitTime;
        return to >= exitTime && MathF.Floor(to - exitTime) > MathF.Floor(from - exitTime);
    }

    private bool Holds(AnimatorCondition c)
    {
        var i = IndexOf(c.ParameterHash);
        if (i < 0)
            return false;
        var v = _values[i];
        return c.Mode switch
        {
            AnimatorConditionMode.If => v != 0f,
            AnimatorConditionMode.IfNot => v == 0f,
            AnimatorConditionMode.Greater => v > c.Threshold,
            AnimatorConditionMode.Less => v < c.Threshold,
            AnimatorConditionMode.Equals => v == c.Threshold,
            _ => v != c.Threshold,
        };
    }

    private void ConsumeTriggers(AnimatorStateTransition t)
    {
        var conditions = t.Conditions;
        for (var k = 0; k < conditions.Count; k++)
        {
            var i = IndexOf(conditions[k].ParameterHash);
            if (i >= 0 && _parameters[i].Type == AnimatorControllerParameterType.Trigger)
                _values[i] = 0f;
        }
    }

    private void Set(int id, AnimatorControllerParameterType type, float value)
    {
        var i = IndexOf(id);
        if (i >= 0 && _parameters[i].Type == type)
            _values[i] = value;
    }

    private float Get(int id, AnimatorControllerParameterType type)
    {
        var i = IndexOf(id);
        return i >= 0 && _parameters[i].Type == type ? _values[i] : 0f;
    }

    private int IndexOf(int hash)
    {
        for (var i = 0; i < _parameters.Length; i++)
        {
            if (_parameters[i].NameHash == hash)
                return i;
        }

        return -1;
    }
}
