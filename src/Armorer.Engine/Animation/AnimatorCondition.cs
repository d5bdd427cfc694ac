/*
 * Pairs a parameter test with the parameter name's hash, computed at construction.
 */
namespace Armorer.Engine;

public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f)
{
    public int ParameterHash { get; } = Animator.StringToHash(Parameter);
}
