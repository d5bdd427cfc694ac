using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Rattleshot;
using Armorer.Game.Rattleshot.Model;

namespace Armorer.Content.Minigame;

/// <summary>
/// Every number of the tap game by level. The first minutes are tuned to pay often: two guns at
/// 10 damage each drop the first 60-health target in three taps, a kill throws 20-30 coins and 1-3
/// diamonds, and the first gun upgrade costs 10 diamonds, so the player buys something within a
/// minute and a boost (5 diamonds) even sooner. Later levels grow faster than linearly (prices and
/// health on a quadratic ease, rewards and drops a little behind them), so each level takes a few
/// more kills than the last. Curves clamp at level 30.
///
/// | thing | at level 1 (or 2 for prices and rewards) | at level 30 | shape |
/// | --- | ---: | ---: | --- |
/// | gun damage per shot | 10 | 250 | rising |
/// | gun upgrade price | 10 | 1200 | steep |
/// | gun level reward | 5 | 600 | steep |
/// | target health | 60 | 6000 | steep |
/// | coins per kill | 25 ± 5 | 1500 ± 300 | rising |
/// | diamonds per kill | 2 ± 1 | 40 ± 10 | rising |
/// | target upgrade price | 15 | 1500 | steep |
/// | target level reward | 8 | 800 | steep |
/// | boost duration, seconds | 10 | 40 | straight |
/// | fire-rate multiplier | 2 | 5 | straight |
/// | damage multiplier | 2 | 6 | straight |
/// | boost activation, diamonds | 5 | 60 | straight |
/// | boost upgrade price | 20 | 1000 | steep |
/// | boost level reward | 4 | 400 | steep |
/// </summary>
public static class RattleshotCurves
{
    private const float MaxLevel = 30f;

    /// <summary>The model the run's resources hold; its target is drawn by <paramref name="target"/>.</summary>
    public static Resource Create(Template target) => new()
    {
        _gunProvider = new GunProvider
        {
            _damageCurve = Rising(1f, 10f, 250f),
            _priceCurve = Steep(2f, 10f, 1200f),
            _rewardCurve = Steep(2f, 5f, 600f),
        },
        _targetProvider = new TargetProvider
        {
            _target = target,
            _healthCurve = Steep(1f, 60f, 6000f),
            _coinsRewardCurve = Rising(1f, 25f, 1500f),
            _coinsVariantRewardCurve = Rising(1f, 5f, 300f),
            _diamondRewardCurve = Rising(1f, 2f, 40f),
            _diamondVariantRewardCurve = Rising(1f, 1f, 10f),
            _priceCurve = Steep(2f, 15f, 1500f),
            _rewardCurve = Steep(2f, 8f, 800f),
        },
        _boostProviders =
        [
            Boost(BoostType.FireRate, multiplierAtOne: 2f, multiplierAtMax: 5f),
            Boost(BoostType.Damage, multiplierAtOne: 2f, multiplierAtMax: 6f),
        ],
    };

    private static BoostProvider Boost(BoostType type, float multiplierAtOne, float multiplierAtMax) => new()
    {
        _boostType = type,
        _isTimeBasedUpgrade = true,
        _timeCurveValue = Straight(1f, 10f, 40f),
        // A little over each whole step, so the truncated multiplier reaches its top value at level 30.
        _valueCurveValue = Straight(1f, multiplierAtOne, multiplierAtMax + 0.01f),
        _activationPriceValue = Straight(1f, 5f, 60f),
        _priceCurveValue = Steep(2f, 20f, 1000f),
        _rewardCurveValue = Steep(2f, 4f, 400f),
    };

    private static CurveValue Straight(float firstLevel, float first, float last) =>
        new(AnimationCurve.Linear(0f, 0f, 1f, 1f), new Vector2(firstLevel, MaxLevel), new Vector2(first, last));

    /// <summary>Slow at first, a little faster later: t^1.5, roughly.</summary>
    private static CurveValue Rising(float firstLevel, float first, float last) =>
        new(Through((0.25f, 0.125f), (0.5f, 0.354f), (0.75f, 0.65f)), new Vector2(firstLevel, MaxLevel), new Vector2(first, last));

    /// <summary>Quadratic: each level costs clearly more than the one before.</summary>
    private static CurveValue Steep(float firstLevel, float first, float last) =>
        new(Through((0.25f, 0.0625f), (0.5f, 0.25f), (0.75f, 0.5625f)), new Vector2(firstLevel, MaxLevel), new Vector2(first, last));

    /// <summary>A curve from (0, 0) to (1, 1) through the given points, straight between them.</summary>
    private static AnimationCurve Through(params (float T, float V)[] inner)
    {
        var points = new List<(float T, float V)> { (0f, 0f) };
        points.AddRange(inner);
        points.Add((1f, 1f));
        var keys = new Keyframe[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var into = i > 0 ? Slope(points[i - 1], points[i]) : Slope(points[i], points[i + 1]);
            var outOf = i < points.Count - 1 ? Slope(points[i], points[i + 1]) : into;
            keys[i] = new Keyframe(points[i].T, points[i].V, into, outOf);
        }

        return new AnimationCurve(keys);
    }

    private static float Slope((float T, float V) a, (float T, float V) b) => (b.V - a.V) / (b.T - a.T);
}
