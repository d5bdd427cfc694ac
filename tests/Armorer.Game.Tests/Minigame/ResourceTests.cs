/*
 * Tests the tap game's model without its scene: curve values, levels kept in Prefs, prices, unlock
 * events and the one-resource rule. xUnit makes a new instance of the class for each test case, so
 * each starts with its own host and a freshly installed resource from MinigameFixtures. Expected
 * numbers come from the fixture's straight lines, where level n lies (n - 1) / 9 of the way from
 * the first value to the last.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Frame;
using Armorer.Game.Rattleshot;

namespace Armorer.Game.Tests.Minigame;

public sealed class ResourceTests : IDisposable
{
    /// <summary>
    /// Must stay above _resource: field initialisers run in the order written, and Install works in
    /// the current world.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Resource _resource = MinigameFixtures.Install();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(-3f, 100f)]
    [InlineData(1f, 100f)]
    [InlineData(5.5f, 550f)]
    [InlineData(10f, 1000f)]
    [InlineData(40f, 1000f)]
    public void CurvesClampToTheirInputRangeAndScaleIntoTheirOutputRange(float level, float expected)
    {
        // Eased, so the middle is the curve's own value at 0.5 (0.5) and not a straight guess.
        var curve = new CurveValue(AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), new Vector2(1f, 10f), new Vector2(100f, 1000f));
        // Level 5.5 is (5.5 - 1) / 9 = 0.5 of the way, giving 100 + 0.5 * 900 = 550. Levels -3 and
        // 40 lie outside 1 to 10 and give the end values 100 and 1000.
        Assert.Equal(expected, curve.GetValue(level), 3);
    }

    [Fact]
    public void ANewPlayerStartsEverythingAtLevelOne()
    {
        Assert.Equal(1, _resource.GetLevelForGun());
        Assert.Equal(1, _resource.GetLevelForTarget());
        Assert.Equal(1, _resource.GetLevelForBoost(BoostType.FireRate));
        Assert.Equal(1, _resource.GetLevelForBoost(BoostType.Damage));
        Assert.Equal(0, Resource.CurrentFireRateUsedCount);
        Assert.Equal(0, Resource.CurrentDamageRateUsedCount);
    }

    [Fact]
    public void UpgradingTheGunFromLevelThreePaysTheTruncatedLevelFourPriceAndAnnouncesTheLevelFourGun()
    {
        Prefs.SetInt("Tap_Level_Gun", 3);
        ResourceManager.Diamonds = 100;
        var unlocked = new List<Rattleshot.Model.Gun>();
        _resource.GunUnlocked += unlocked.Add;

        // Price line 10..100.9: level 4 costs 40.3, paid as 40.
        Assert.Equal(40, _resource.GetPriceToUpgradeGun());
        // The return value is the new level, and the stored level must match it.
        Assert.Equal(4, _resource.UnlockNextLevelForGun());

        Assert.Equal(60, ResourceManager.Diamonds);
        Assert.Equal(4, Prefs.GetInt("Tap_Level_Gun", 0));
        // Damage runs from 2 to 20, so level 4 gives 2 + 3 * 2 = 8; level 3 would give 6 and show
        // that the old gun was announced. Single also proves that the event came once.
        Assert.Equal(8f, Assert.Single(unlocked).damage, 3);
    }

    public static TheoryData<string, string> Unlocks => new()
    {
        { "gun", "Tap_Level_Gun" },
        { "target", "Tap_Level_Target" },
        { "fire rate", "Level_Boost_FireRate" },
        { "damage", "Level_Boost_Damage" },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void AnUnlockOneDiamondShortChangesNothing(string thing, string levelKey)
    {
        // One counter serves all three events, so an unlock that also raised another thing's event
        // would be caught.
        var events = 0;
        _resource.GunUnlocked += _ => events++;
        _resource.TargetUnlocked += _ => events++;
        _resource.BoostUnlocked += _ => events++;
        // Pairs the price with the matching unlock, so the same checks run for each thing. For the
        // gun the price is that of level 2: 10 + 90.9 / 9 = 20.1, cut to 20.
        var (price, unlock) = thing switch
        {
            "gun" => (_resource.GetPriceToUpgradeGun(), (Func<int>)_resource.UnlockNextLevelForGun),
            "target" => (_resource.GetPriceToUpgradeTarget(), _resource.UnlockNextLevelForTarget),
            "fire rate" => (_resource.GetPriceToUpgradeBoost(BoostType.FireRate), () => _resource.UnlockNextLevelOfBoost(BoostType.FireRate)),
            _ => (_resource.GetPriceToUpgradeBoost(BoostType.Damage), () => _resource.UnlockNextLevelOfBoost(BoostType.Damage)),
        };
        ResourceManager.Diamonds = price - 1;

        // A refusal returns -1 and must leave the diamonds, the stored level and the events alone.
        Assert.Equal(-1, unlock());
        Assert.Equal(price - 1, ResourceManager.Diamonds);
        Assert.Equal(1, Prefs.GetInt(levelKey, 1));
        Assert.Equal(0, events);

        ResourceManager.Diamonds = price;
        // The same call with one diamond more succeeds, which shows that the missing diamond was
        // the only reason for the refusal.
        Assert.Equal(2, unlock());
        Assert.Equal(0, ResourceManager.Diamonds);
        Assert.Equal(2, Prefs.GetInt(levelKey, 1));
        Assert.Equal(1, events);
    }

    [Fact]
    public void BoostNumbersAreTruncatedToWholeValues()
    {
        var fireRate = _resource.GetBoost(BoostType.FireRate);

        // At level 1 the curves give 1.9, 10.8 and 4.5; rounding would turn the first two into 2
        // and 11.
        Assert.Equal(1f, fireRate.value);
        Assert.Equal(10, fireRate.time);
        Assert.Equal(4, fireRate.activationPriceDiamond);
        Assert.Equal(1, fireRate.level);
    }

    [Fact]
    public void TheTargetModelSpreadsItsDropsAroundTheCurves()
    {
        var target = _resource.GetTarget();

        Assert.Equal(10f, target.health);
        // The variant curve is the spread either side of the reward: coins 20 - 5 to 20 + 5, and
        // below it diamonds 3 - 1 to 3 + 1.
        Assert.Equal(new Vector2(15f, 25f), target.rewardDetails.minAndMaxCoins);
        Assert.Equal(new Vector2(2f, 4f), target.rewardDetails.minAndMaxDiamond);
    }

    [Fact]
    public void ABoostWithoutAProviderIsAnError()
    {
        // Index 1 is the damage provider in the fixture's list.
        _resource._boostProviders.RemoveAt(1);
        Assert.Throws<InvalidOperationException>(() => _resource.GetBoost(BoostType.Damage));
    }

    [Fact]
    public void OnlyOneResourceMayBeMadeOnTheGameThreadButLoadersElsewhereMayMakeMore()
    {
        // The _resource field already made one on this thread, so a second must throw.
        Assert.Throws<InvalidOperationException>(() => MinigameFixtures.Resource());

        Exception? failure = null;
        var loader = new Thread(() =>
        {
            try
            {
                MinigameFixtures.Resource();
            }
            catch (InvalidOperationException e)
            {
                // Caught on the loader's own thread, because an exception left unhandled there
                // would end the test process instead of failing the test.
                failure = e;
            }
        });
        loader.Start();
        // Join makes the loader finish before failure is read.
        loader.Join();
        Assert.Null(failure);
    }
}
