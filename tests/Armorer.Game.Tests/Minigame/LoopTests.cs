/*
 * Tests the tap game's loop of shooting, reloading, damage, rewards, boosts and target upgrades.
 * Every test starts its own LoopFixture, whose guns hold five rounds and do 2 damage and whose
 * target has 10 health. Some call Gun.Shoot or Target.Shoot directly to isolate one rule, while
 * the tap test goes through the host's input. Timed effects are checked just before and just after
 * they should end.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Rattleshot;
using Armorer.Game.Rattleshot.Game;
using Armorer.Game.Rattleshot.Model;
using Target = Armorer.Game.Rattleshot.Game.Target;

namespace Armorer.Game.Tests.Minigame;

public sealed class LoopTests
{
    [Fact]
    public void FiveHitsEmptyAFiveRoundGunWhichRefusesTapsUntilItHasReloadedItself()
    {
        using var game = new LoopFixture();
        var gun = game.First;
        var reloads = new List<bool>();
        gun.ReloadStateChanged += (_, reloading) => reloads.Add(reloading);

        // The fixture sets the fire interval to 0, so all five shots can be fired in the same
        // frame.
        for (var i = 0; i < 5; i++)
            Assert.NotNull(gun.Shoot());

        Assert.Equal(0, gun.CurrentBullet);
        Assert.True(gun.Reloading);
        // The last round starts the reload by itself; the test never asks for one.
        Assert.Equal([true], reloads);
        game.Host.StepSeconds(0.5f);
        Assert.Null(gun.Shoot());
        // Half of the 1-second reload has passed, so progress is about 0.5. It is null again when
        // no reload is running.
        Assert.InRange(gun.ReloadNormalized!.Value, 0.4f, 0.6f);

        game.Host.StepSeconds(0.6f);
        Assert.False(gun.Reloading);
        Assert.Equal(5, gun.CurrentBullet);
        Assert.Null(gun.ReloadNormalized);
        Assert.Equal([true, false], reloads);
        Assert.NotNull(gun.Shoot());
    }

    [Fact]
    public void AMissSpendsNoRoundAndStartsNoIntervalWhileAHitDoes()
    {
        using var game = new LoopFixture();
        var gun = game.First;
        // With a 10-second interval, any shot that starts it blocks the next one for the rest of
        // the test.
        gun._normalFireRate = 10f;
        // Nothing in the fixture is on layer 9, so the shot finds no target.
        gun._targetMask = 1 << 9;

        Assert.Null(gun.Shoot());
        Assert.Equal(5, gun.CurrentBullet);

        gun._targetMask = 1 << LoopFixture.TargetLayer;
        // Fired straight after the miss, so it could not succeed if the miss had started the
        // interval.
        var shot = gun.Shoot();
        // The gun is 0.2 above the centre of a circle of radius 1 at x = 5, so the shot meets the
        // edge at 5 - sqrt(1 - 0.2²), about 4.020.
        Assert.Equal(5f - MathF.Sqrt(1f - 0.04f), shot!.Value.ShootPosition.X, 3);
        Assert.Equal(2f, shot.Value.Damage);
        Assert.Equal(4, gun.CurrentBullet);
        // The hit did start the interval, so this shot is refused although four rounds are left.
        Assert.Null(gun.Shoot());
    }

    [Fact]
    public void OneTapOutsideTheInterfaceFiresEachGunOnceAndHoldingDoesNotRepeat()
    {
        using var game = new LoopFixture(guns: 2);

        game.Host.Input.Begin(0, new Vector2(640f, 360f));
        // The finger stays down for five frames, in which a repeating gun would have fired again.
        game.Host.Step(5);
        game.Host.Input.End(0);
        game.Host.Step();

        // Two guns at 2 damage each bring the target from 10 to 6.
        Assert.Equal(6f, game.Target.CurrentHealth);
        Assert.Equal(4, game.First.CurrentBullet);
        Assert.Equal(4, game.Second!.CurrentBullet);
    }

    [Fact]
    public void ATenHealthTargetDiesOnTheThirdHitOfFourThrowsACoinThenADiamondAndStandsUpAtOnce()
    {
        using var game = new LoopFixture();
        var thrown = new List<(CurrencyType Currency, int Amount)>();
        LevelManager.ThrewRewards += thrown.AddRange;
        var target = game.Target;
        var deaths = 0;
        target.Died += () => deaths++;
        // At 4 damage the health goes 10, 6, 2, and the third hit kills because more is taken than
        // is left.
        var hit = new ShootInfo(new Vector2(4f, 0f), 4f);

        target.Shoot(hit);
        target.Shoot(hit);
        Assert.Equal(2f, target.CurrentHealth);
        Assert.Empty(thrown);

        target.Shoot(hit);
        Assert.Equal(1, deaths);
        // Death and recovery happen inside the same Shoot call: the event has fired, yet the
        // target is already alive again at full health.
        Assert.Equal(10f, target.CurrentHealth);
        Assert.False(target.IsDied);
        Assert.Equal(2, thrown.Count);
        Assert.Equal(CurrencyType.Coin, thrown[0].Currency);
        // The amounts vary, so only their range is checked; the order, coins first and diamonds
        // second, is fixed.
        Assert.InRange(thrown[0].Amount, 15, 25);
        Assert.Equal(CurrencyType.Diamond, thrown[1].Currency);
        Assert.InRange(thrown[1].Amount, 2, 4);
    }

    [Fact]
    public void AHitPushesTheTargetBackAlongXAndItComesHomeExactly()
    {
        using var game = new LoopFixture();
        var target = game.Target;
        target._moveDistance = 0.5f;

        target.Shoot(new ShootInfo(new Vector2(4f, 0f), 1f));
        game.Host.Step(3);
        // The shot comes from the left, so the push is towards greater X.
        Assert.True(target.Transform.Position.X > 5f);

        game.Host.StepSeconds(2f);
        Assert.Equal(Target.State.Normal, target.CurrentState);
        // The comparison is exact, so the target must be set back on its home position. Ending
        // merely close to it would let small errors add up over many hits.
        Assert.Equal(new Vector3(5f, 0f, 0f), target.Transform.Position);
    }

    [Fact]
    public void TheDamageBoostMultipliesDamageForItsTimeAndCountsItsUse()
    {
        using var game = new LoopFixture();
        var gun = game.First;
        Assert.Equal(2f, gun.FireDamage);

        game.Manager.ActivateBoost(BoostType.Damage);
        Assert.Equal(4f, gun.FireDamage);
        // Activation is counted at once, not when the boost ends.
        Assert.Equal(1, Resource.CurrentDamageRateUsedCount);
        // A boost that is still running can't be started again, so its time can't be extended this
        // way.
        Assert.Throws<InvalidOperationException>(() => game.Manager.ActivateBoost(BoostType.Damage));

        // 9.8 seconds is inside the boost and 9.8 + 0.4 = 10.2 is past it, so it lasts about 10
        // seconds.
        game.Host.StepSeconds(9.8f);
        Assert.Equal(4f, gun.FireDamage);
        game.Host.StepSeconds(0.4f);
        Assert.Equal(2f, gun.FireDamage);
        Assert.False(game.Manager.Boosts[1].Active);
    }

    [Fact]
    public void TheFireRateBoostShortensTheIntervalBetweenShots()
    {
        using var game = new LoopFixture();
        // A flat line makes the boost's value 2 at every level, so the 0.5-second interval becomes
        // 0.5 / 2 = 0.25.
        game.Resource._boostProviders[0]._valueCurveValue = MinigameFixtures.Line(2f, 2f);
        var gun = game.First;
        gun._normalFireRate = 0.5f;

        game.Manager.ActivateBoost(BoostType.FireRate);

        Assert.Equal(0.25f, gun.FireRate);
    }

    [Fact]
    public void UpgradingTheTargetDuringPlayReplacesItAtOnceWithTheNewModel()
    {
        using var game = new LoopFixture();
        var old = game.Target;
        var changed = new List<Target>();
        LevelManager.TargetChanged += changed.Add;
        // Gives exactly the price of the upgrade, which is enough for it to go through.
        ResourceManager.Diamonds = game.Resource.GetPriceToUpgradeTarget();

        game.Resource.UnlockNextLevelForTarget();
        game.Host.Step();

        // The old reference still points to an object, but the engine's equality treats a
        // destroyed one as null.
        Assert.True(old == null);
        Assert.NotSame(old, game.Target);
        Assert.Equal([game.Target], changed);
        Assert.Equal(20f, game.Target.MaxHealth);
        // The new target starts at the full health of its own model, 20, and carries nothing over
        // from the old one.
        Assert.Equal(20f, game.Target.CurrentHealth);
        Assert.Equal(new Vector3(5f, 0f, 0f), game.Target.Transform.Position);
    }

    [Fact]
    public void ATargetCannotStartWithoutItsModel()
    {
        using var game = new LoopFixture();
        // Made outside the level manager, so nothing has given it a model, and Init has to refuse
        // with its own message.
        var bare = new GameObject("Bare").AddComponent<Target>();

        var error = Assert.Throws<NullReferenceException>(bare.Init);
        Assert.Equal("You have Set Model Before Initialize", error.Message);
    }
}
