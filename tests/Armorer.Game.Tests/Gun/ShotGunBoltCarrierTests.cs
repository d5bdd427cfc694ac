/*
 * Checks the pump of a shotgun, which is worked by taps: one sends it back and holds it there with
 * a round picked up, the next sends it forward and chambers that round. The tests tap the handle
 * and step the host until a state is reached, reading the travel as normalized, 0 forward and 1
 * back. A low SpeedFactor slows the pump so that its travel can be watched over several frames.
 * The last test covers the self-loading variant, which is drawn by its handle instead.
 */
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class ShotGunBoltCarrierTests
{
    [Fact]
    public void A_first_tap_snaps_the_pump_back_and_holds_it_there_and_a_second_brings_it_forward_and_chambers()
    {
        using var f = new GunFixture(VariantGuns.ShotGun() with { SpeedFactor = 0.5f });
        var pump = (ShotGunBoltCarrier)f.Carrier;

        f.Scene.Tap(f.HandleWorld);
        Assert.Equal(Gun.Mode.LOADING, f.Gun.CurrentMode);
        f.Scene.Host.StepUntil(() => pump.isHandleInMax);

        Assert.Equal(1f, pump.normalized, 0.001f);
        Assert.Equal(BoltCarrier.State.NONE, pump.currentState);
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);
        Assert.NotNull(pump.currentBullet);
        // The round has left the magazine and is carried by the pump, but it does not count as
        // loaded until the pump has gone forward.
        Assert.Equal(4, f.Provider.currentBullets);
        Assert.False(pump.loaded);
        Assert.False(f.Gun.CanLoad);
        Assert.False(((ShotGun)f.Gun).AbleToReload);
        Assert.Equal(1, f.Played(f.BoltRelease));

        f.Scene.Tap(f.HandleWorld);
        f.WaitIdle();

        Assert.False(pump.isHandleInMax);
        Assert.True(pump.loaded);
        Assert.Equal(0f, pump.normalized, 0.001f);
        Assert.Equal(1, f.Played(f.BoltPull));
        Assert.True(f.Gun.CanLoad);
    }

    [Fact]
    public void The_pump_goes_back_at_twice_the_speed_it_comes_forward()
    {
        using var f = new GunFixture(VariantGuns.ShotGun() with { SpeedFactor = 0.1f, Cartridges = 0 });
        var pump = (ShotGunBoltCarrier)f.Carrier;

        f.Scene.Tap(f.HandleWorld);
        // StepUntil returns the frames it took, so the two counts compare the speeds directly.
        var back = f.Scene.Host.StepUntil(() => pump.normalized > 0.999f);
        f.Scene.Host.StepUntil(() => pump.isHandleInMax);

        f.Scene.Tap(f.HandleWorld);
        var forward = f.Scene.Host.StepUntil(() => pump.normalized < 0.001f);

        // The wide tolerance, 1.65 to 2.35, leaves room for counts in whole frames and for the
        // thresholds just short of each end.
        Assert.Equal(2f, (float)forward / back, 0.35f);
    }

    [Fact]
    public void A_tap_while_the_pump_travels_is_not_taken_and_a_drag_does_not_move_it()
    {
        using var f = new GunFixture(VariantGuns.ShotGun() with { SpeedFactor = 0.1f });
        var pump = (ShotGunBoltCarrier)f.Carrier;
        f.Scene.Tap(f.HandleWorld);
        f.Scene.Step(2);
        var midway = pump.normalized;
        Assert.InRange(midway, 0.05f, 0.9f);

        f.Scene.Touch(f.HandleWorld);
        f.DragHandleTo(0f);
        // The pump is still on its way back, so its position may only have grown; a smaller value
        // would mean the drag towards 0 had pulled it.
        Assert.True(pump.normalized >= midway);
        f.Scene.Release();
        f.Scene.Host.StepUntil(() => pump.isHandleInMax, 600);

        Assert.Equal(1f, pump.normalized, 0.001f);
        Assert.False(pump.consumeInput);
    }

    [Fact]
    public void The_load_button_taps_the_pump_twice_and_gives_the_touch_controller_back()
    {
        using var f = new GunFixture(VariantGuns.ShotGun());
        var pump = (ShotGunBoltCarrier)f.Carrier;

        f.Gun.LoadManually();
        f.Scene.Host.StepUntil(() => pump.loaded);

        Assert.False(pump.isHandleInMax);
        Assert.Same(f.Scene.Controller, pump.interactionProvider);
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);
    }

    [Fact]
    public void A_self_loading_shotgun_is_worked_by_drawing_its_handle_and_refills_with_the_reload_button()
    {
        using var f = new GunFixture(VariantGuns.ShotGun(automatic: true));
        f.Load();
        Assert.True(f.Carrier.loaded);
        Assert.Equal(4, f.Provider.currentBullets);

        f.PullTrigger(15f);
        f.LetGo();
        // The shot chambers the next round by itself, which takes the magazine from 4 to 3, and
        // the reload then fills it to 5.
        Assert.Equal(3, f.Provider.currentBullets);
        Assert.True(((ShotGun)f.Gun).AbleToReload);

        f.Gun.ReloadManually();
        Assert.Equal(Gun.Mode.RELOADING, f.Gun.CurrentMode);
        f.WaitIdle();
        Assert.Equal(5, f.Provider.currentBullets);
    }
}
