/*
 * Builds the target model for a level from its curves and gives that level's price and reward as
 * truncated whole numbers. GetTarget makes a new record on every call, with the same template in
 * each, or null when none is set.
 */
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Rattleshot.Model;

/// <summary>The authored target template and curves, by target level.</summary>
public sealed class TargetProvider
{
    public Template? _target;
    public CurveValue _healthCurve = new();
    public CurveValue _coinsRewardCurve = new();
    public CurveValue _coinsVariantRewardCurve = new();
    public CurveValue _diamondRewardCurve = new();
    public CurveValue _diamondVariantRewardCurve = new();
    public CurveValue _priceCurve = new();
    public CurveValue _rewardCurve = new();

    public int GetPriceForLevel(int level) => (int)_priceCurve.GetValue(level);

    public int GetRewardForLevel(int level) => (int)_rewardCurve.GetValue(level);

    public Target GetTarget(int level)
    {
        var coins = _coinsRewardCurve.GetValue(level);
        var coinsVariant = _coinsVariantRewardCurve.GetValue(level);
        var diamonds = _diamondRewardCurve.GetValue(level);
        var diamondsVariant = _diamondVariantRewardCurve.GetValue(level);
        // Each variant is a half-width around its base amount: 10 coins with a variant of 3 give
        // the range 7 to 13. Diamonds come first, matching the parameter order of RewardDetails.
        var rewards = new Target.RewardDetails(
            new Vector2(diamonds - diamondsVariant, diamonds + diamondsVariant),
            new Vector2(coins - coinsVariant, coins + coinsVariant));
        return new Target(_healthCurve.GetValue(level), rewards, _target);
    }
}
