/*
 * Carries the values that TargetManagerScript copies into its own fields on assignment; code in
 * this assembly can write the fields, while the public properties only read them.
 */
namespace Armorer.Game.Range;

/// <summary>The five numbers that tune a level's targets.</summary>
public sealed record TargetSettings
{
    internal int _maxTargetsAtATime;
    internal float _timeOutForTarget;
    internal float _speedOfTarget;
    internal float _targetHp;
    internal float _selectableProForMove;

    public int MaxTargetsAtATime => _maxTargetsAtATime;

    public float TimeOutForTarget => _timeOutForTarget;

    public float SpeedOfTheTarget => _speedOfTarget;

    public float TargetHp => _targetHp;

    public float SelectableProForMove => _selectableProForMove;
}
