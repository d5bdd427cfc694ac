using Armorer.Game.Guns;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Guns;

public sealed class AutoProviderTests
{
    [Fact]
    public void The_fire_button_pulls_and_holds_the_trigger_and_the_touch_controller_is_back_once_it_has_returned()
    {
        using var f = new GunFixture();
        f.Load();
        var button = new FireButton();

        f.Gun.FireManually(button);
        Assert.IsType<Gun.AutoInteractionProviderForFire>(f.Trigger.interactionProvider);
        f.Scene.Host.StepUntil(() => f.Trigger.TriggerActivated);
        f.Scene.Step(30);
        Assert.True(f.Trigger.TriggerActivated);
        Assert.Equal(1, f.Played(f.Shot));

        button.Release();
        f.WaitIdle();

        Assert.Same(f.Scene.Controller, f.Trigger.interactionProvider);
        Assert.Same(AngularInteractionDetector.DEFAULT_MOUSE_POINTER_PROVIDER, f.Trigger.mousePointerProvider);
    }

    [Fact]
    public void The_fire_button_released_before_the_trigger_activates_fires_nothing()
    {
        using var f = new GunFixture();
        f.Load();
        var button = new FireButton();

        f.Gun.FireManually(button);
        f.Scene.Step();
        button.Release();
        f.WaitIdle();
        f.Scene.Step(30);

        Assert.Equal(0, f.Played(f.Shot));
        Assert.True(f.Carrier.loaded);
        Assert.Same(f.Scene.Controller, f.Trigger.interactionProvider);
    }

    [Fact]
    public void The_load_button_works_the_bolt_once_and_puts_the_touch_controller_back()
    {
        using var f = new GunFixture();

        f.Gun.LoadManually();
        Assert.IsType<Gun.AutoInteractionProviderForLoad>(f.Carrier.interactionProvider);
        f.WaitIdle();

        Assert.True(f.Carrier.loaded);
        Assert.Equal(1, f.Played(f.BoltPull));
        Assert.Same(f.Scene.Controller, f.Carrier.interactionProvider);
    }

    [Fact]
    public void The_switch_button_taps_the_selector_on_a_gun_that_has_one()
    {
        using (var plain = new GunFixture())
        {
            plain.Gun.SwitchFireModeManually();
            Assert.Equal(Gun.Mode.NONE, plain.Gun.CurrentMode);
        }

        using var f = new GunFixture(new GunOptions { Safety = true });
        f.Gun.SwitchFireModeManually();
        Assert.Same(f.Scene.Controller, f.Safety!.interactionProvider);
        f.Scene.Host.StepUntil(() => f.Safety.safetyMode == SafetySwitch.SafetyMode.CONTINUES);
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);
    }

    [Fact]
    public void The_reload_button_drops_the_magazine_and_the_gun_brings_it_back_full()
    {
        using var f = new GunFixture(new GunOptions { Magazine = true, Cartridges = 3 });
        var gun = (GunWithMagazine)f.Gun;
        f.Load();
        f.HoldFire(5);
        var reloaded = false;
        gun.OnReloadFinished += () => reloaded = true;

        gun.ReloadManually();
        Assert.IsType<GunWithMagazine.AutoInteractionProvider>(gun.MagazineHolder.interactionProvider);
        f.Scene.Host.StepUntil(() => reloaded, 900);

        Assert.Equal(3, gun.MagazineHolder.bulletProvider!.currentBullets);
        Assert.Same(f.Scene.Controller, gun.MagazineHolder.interactionProvider);
        Assert.Equal(Gun.Mode.NONE, gun.CurrentMode);
    }
}
