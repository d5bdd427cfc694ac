/*
 * Tests the rifle's bullet gate, the cover that working the bolt or firing opens and that a tap
 * opens or closes. The cover has its own interaction, so the tests watch the gun's mode and its
 * parts' enableInteraction flags as well as the open state.
 */
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class AmericanRiffleTests
{
    [Fact]
    public void The_bolt_opens_a_closed_cover_a_tap_closes_it_and_the_gun_is_busy_with_the_cover_only_while_it_is_tapped()
    {
        using var f = new GunFixture(VariantGuns.Rifle());
        var rifle = (AmericanRiffle)f.Gun;
        var gate = rifle.MBulletGate;
        var cover = gate.touchableGO.Transform.Position;
        var modes = new List<Gun.Mode>();
        Assert.False(gate.open);

        f.Scene.Touch(f.Carrier.touchableGO.Transform.Position);
        Assert.True(gate.open);
        f.LetGo();

        // Subscribing after the handle was released keeps the bolt's own mode changes out of the
        // list.
        rifle.OnModeChanged += modes.Add;
        f.Scene.Touch(cover);
        Assert.Equal([Gun.Mode.OTHER], modes);
        Assert.True(gate.open);
        // The cover reacts on release, so while the finger is down it is still open and the other
        // three parts are blocked.
        Assert.False(f.Trigger.enableInteraction || f.Carrier.enableInteraction || f.Safety!.enableInteraction);
        f.Scene.Release();

        Assert.False(gate.open);
        Assert.Equal([Gun.Mode.OTHER, Gun.Mode.NONE], modes);
        Assert.True(f.Trigger.enableInteraction && f.Carrier.enableInteraction);

        f.Scene.Tap(cover);
        Assert.True(gate.open);
    }

    [Fact]
    public void The_rifle_may_be_loaded_on_safe_and_each_shot_opens_the_cover()
    {
        using var f = new GunFixture(VariantGuns.Rifle());
        var gate = ((AmericanRiffle)f.Gun).MBulletGate;
        Assert.Equal(SafetySwitch.SafetyMode.LOCK, f.Safety!.safetyMode);
        Assert.True(f.Gun.CanLoad);

        f.Load();
        // Working the bolt has opened the cover, so this tap closes it. The shot is then what
        // opens it again.
        f.Scene.Tap(gate.touchableGO.Transform.Position);
        Assert.False(gate.open);
        f.SwitchTo(SafetySwitch.SafetyMode.SINGLE);
        f.PullTrigger(15f);
        f.LetGo();

        Assert.True(gate.open);
        Assert.Equal(1, f.Played(f.Shot));
    }
}
