/*
 * Tests the bolt carrier of the AK variant, where the safety limits how far the handle can be
 * drawn and an emptied gun holds its carrier back. GunFixture stands for the player's finger, and
 * the tests read the carrier, provider and gun mode after the moves.
 */
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class AkBoltCarrierTests
{
    [Fact]
    public void With_the_safety_on_the_handle_stops_at_the_safety_stop_and_takes_nothing_and_with_it_off_it_goes_all_the_way()
    {
        using var f = new GunFixture(VariantGuns.Ak());
        Assert.Equal(SafetySwitch.SafetyMode.LOCK, f.Safety!.safetyMode);

        f.GrabHandle();
        f.DragHandleTo(1f, 5);
        Assert.Equal(VariantGuns.SafeStop, f.Carrier.normalized, 0.001f);
        Assert.Null(f.Carrier.currentBullet);
        Assert.Equal(5, f.Provider.currentBullets);
        f.LetGo();
        Assert.Equal(0f, f.Carrier.normalized, 0.001f);

        f.SwitchTo(SafetySwitch.SafetyMode.CONTINUES);
        f.GrabHandle();
        f.DragHandleTo(1f, 5);
        Assert.Equal(1f, f.Carrier.normalized, 0.001f);
        f.LetGo();
        Assert.True(f.Carrier.loaded);
        // The blocked pull left all five cartridges in the provider; the full one takes the first.
        Assert.Equal(4, f.Provider.currentBullets);
    }

    [Fact]
    public void With_the_carrier_locked_back_a_pull_of_the_trigger_does_not_even_start_a_shot()
    {
        // Loading uses up the single cartridge, so the shot finds nothing to feed and the carrier
        // ends locked back.
        using var f = new GunFixture(VariantGuns.Ak(cartridges: 1, locking: true));
        f.SwitchTo(SafetySwitch.SafetyMode.SINGLE);
        f.Load();
        f.PullTrigger(15f);
        f.LetGo();
        Assert.Equal(BoltCarrier.State.RETURN_LOCKED, f.Carrier.currentState);
        Assert.Equal(1, f.Played(f.Shot));

        f.PullTrigger(15f);

        Assert.Equal(Gun.Mode.READING_FOR_SHOOTING, f.Gun.CurrentMode);
        f.LetGo();
        Assert.Equal(1, f.Played(f.Shot));
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);
    }
}
