namespace Armorer.Engine;

/// <summary>
/// A way out of a state: all conditions must hold and, with <see cref="HasExitTime"/>, the state's
/// normalised time must have reached <see cref="ExitTime"/> (on a looping state an exit time below
/// 1 is met once per loop). Cross-fades are instant; <see cref="Duration"/> is kept for content.
/// </summary>
public sealed class AnimatorStateTransition(AnimatorState destination)
{
    private readonly List<AnimatorCondition> _conditions = [];

    public AnimatorState Destination { get; } = destination;

    public bool HasExitTime { get; set; }

    public float ExitTime { get; set; } = 1f;

    public float Duration { get; set; }

    /// <summary>For transitions from any state: whether it may re-enter the state it leads to.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        _conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    public AnimatorStateTransition WithExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}
