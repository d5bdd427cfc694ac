/*
 * Turns a boost level into its upgrade price, its reward and a Boost, reading a separate curve for
 * each number.
 */
namespace Armorer.Game.Rattleshot.Model;

/// <summary>The authored curves of one boost, by boost level.</summary>
public sealed class BoostProvider
{
    public BoostType _boostType;
    public bool _isTimeBasedUpgrade;
    public CurveValue _timeCurveValue = new();
    public CurveValue _valueCurveValue = new();
    public CurveValue _activationPriceValue = new();
    public CurveValue _priceCurveValue = new();
    public CurveValue _rewardCurveValue = new();

    public float GetPriceForLevel(int level) => _priceCurveValue.GetValue(level);

    public float GetRewardForLevel(int level) => _rewardCurveValue.GetValue(level);

    /// <summary>
    /// The casts drop fractions, the multiplier's included: a value curve at 2.7 yields 2. Price
    /// and reward above stay floats, and Resource truncates them.
    /// </summary>
    public Boost GetBoost(int level) => new(
        _boostType,
        level,
        (int)_timeCurveValue.GetValue(level),
        (int)_valueCurveValue.GetValue(level),
        (int)_activationPriceValue.GetValue(level));
}
