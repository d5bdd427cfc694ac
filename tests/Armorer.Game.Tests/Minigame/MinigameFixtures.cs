/*
 * Builds a small tap-game model whose numbers can be worked out by hand, for tests that need
 * prices, rewards and boosts without a scene. Line makes the straight curves, Resource fills the
 * gun, target and boost providers with them, and Install hangs the result on a ResourceManager in
 * the current world. Install therefore needs a world to exist before it is called.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Rattleshot;
using Armorer.Game.Rattleshot.Model;

namespace Armorer.Game.Tests.Minigame;

/// <summary>A small mini-game model with straight curves over levels 1 to 10, so each value is easy to work out.</summary>
internal static class MinigameFixtures
{
    /// <summary>From <paramref name="atOne"/> at level 1 to <paramref name="atTen"/> at level 10, in a straight line.</summary>
    public static CurveValue Line(float atOne, float atTen) =>
        new(AnimationCurve.Linear(0f, 0f, 1f, 1f), new Vector2(1f, 10f), new Vector2(atOne, atTen));

    public static Resource Resource(Template? target = null) => new()
    {
        _gunProvider = new GunProvider
        {
            _damageCurve = Line(2f, 20f),
            _priceCurve = Line(10f, 100.9f),
            _rewardCurve = Line(5f, 50f),
        },
        _targetProvider = new TargetProvider
        {
            _target = target,
            _healthCurve = Line(10f, 100f),
            _coinsRewardCurve = Line(20f, 200f),
            _coinsVariantRewardCurve = Line(5f, 50f),
            _diamondRewardCurve = Line(3f, 30f),
            _diamondVariantRewardCurve = Line(1f, 10f),
            _priceCurve = Line(12f, 120f),
            _rewardCurve = Line(6f, 60f),
        },
        _boostProviders =
        [
            new BoostProvider
            {
                // Start values with fractions show whether whole numbers are cut or rounded: at
                // level 1 the time 10.8 must read as 10, the value 1.9 as 1 and the activation
                // price 4.5 as 4.
                _boostType = BoostType.FireRate,
                _timeCurveValue = Line(10.8f, 30f),
                _valueCurveValue = Line(1.9f, 1.9f),
                _activationPriceValue = Line(4.5f, 40f),
                _priceCurveValue = Line(8f, 80f),
                _rewardCurveValue = Line(4f, 40f),
            },
            new BoostProvider
            {
                _boostType = BoostType.Damage,
                _timeCurveValue = Line(10f, 30f),
                _valueCurveValue = Line(2f, 4f),
                _activationPriceValue = Line(5f, 50f),
                _priceCurveValue = Line(9f, 90f),
                _rewardCurveValue = Line(3f, 30f),
            },
        ],
    };

    /// <summary>A resource manager holding the model, made the way a scene makes it.</summary>
    public static Resource Install(Template? target = null)
    {
        var world = World.Current;
        // Awake is held back because AddComponent would otherwise wake the manager before its
        // resource field is set.
        world.SuspendAwake();
        try
        {
            var manager = new GameObject("ResourceManager").AddComponent<ResourceManager>();
            var resource = Resource(target);
            manager._rattleshotResource = resource;
            return resource;
        }
        finally
        {
            // Runs even if building the resource throws, so the world is not left with Awake
            // suspended.
            world.ResumeAwake();
        }
    }
}
