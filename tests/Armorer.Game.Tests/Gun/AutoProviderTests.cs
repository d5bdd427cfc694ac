/*
 * Tests the on-screen buttons that work a gun's parts without a finger on them. Pressing fire,
 * load or reload swaps the part's interactionProvider for an automatic one, which drags the part
 * and must hand it back to the touch controller when the action ends. The tests check who holds
 * the part during the action, on its way back and after it. A refused press must leave the
 * controller in place and no routine running.
 */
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
        // Holding on for 30 more frames shows that the trigger stays pulled and that this gun
        // still fires a single shot.
        f.Scene.Step(30);
        Assert.True(f.Trigger.TriggerActivated);
        Assert.Equal(1, f.Played(f.Shot));

        button.Release();
        f.WaitIdle();

        Assert.Same(f.Scene.Controller, f.Trigger.interactionProvider);
        // The pointer provider is swapped along with the interaction provider, so both have to be
        // restored.
        Assert.Same(AngularInteractionDetector.DEFAULT_MOUSE_POINTER_PROVIDER, f.Trigger.mousePointerProvider);
    }

    /// <summary>Until the part's own event says the action is over it stays with the button's provider, so a finger cannot catch it on its way back.</summary>
    [Theory]
    [InlineData("fire")]
    [InlineData("load")]
    public void A_finger_cannot_catch_the_trigger_springing_back_or_the_bolt_returning(string button)
    {
        using var f = new GunFixture();
        f.Load();
        // Both buttons are checked through the shared interface; the touch point comes from the
        // concrete part.
        IInteractable part = button == "fire" ? f.Trigger : f.Carrier;
        var touch = button == "fire" ? f.Trigger.touchableGo.Transform : f.Carrier.touchableGO.Transform;
        if (button == "fire")
        {
            var press = new FireButton();
            f.Gun.FireManually(press);
            f.Scene.Host.StepUntil(() => f.Trigger.TriggerActivated);
            // Releasing after activation leaves the trigger springing back, which is the moment to
            // try to catch it.
            press.Release();
        }
        else
        {
            f.Gun.LoadManually();
            // Waits until the automatic drag has let go while the bolt is still more than 0.3 of
            // its travel from home, so it is on its way back.
            f.Scene.Host.StepUntil(() => !f.Carrier.isInInteraction && f.Carrier.normalized > 0.3f);
        }

        f.Scene.Step();
        Assert.IsAssignableFrom<AutoInteractionProviderBase>(part.interactionProvider);
        f.Scene.Touch(touch.Position);
        Assert.False(part.isInInteraction, "the finger took a part on its way back");
        f.Scene.Release();

        f.WaitIdle();
        Assert.Same(f.Scene.Controller, part.interactionProvider);
        // The same touch succeeds now, which shows that the earlier one was refused because of the
        // timing and not because it missed the part.
        f.Scene.Touch(touch.Position);
        Assert.True(part.isInInteraction, "a finger takes the part once it is back");
        f.LetGo();
    }

    [Fact]
    public void The_fire_button_released_before_the_trigger_activates_fires_nothing()
    {
        using var f = new GunFixture();
        f.Load();
        var button = new FireButton();

        f.Gun.FireManually(button);
        // One frame starts the pull but is too short for the trigger to activate.
        f.Scene.Step();
        button.Release();
        f.WaitIdle();
        // The extra frames would bring out a shot that came late.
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
        // This button leaves the selector with the touch controller instead of giving it an
        // automatic provider.
        Assert.Same(f.Scene.Controller, f.Safety!.interactionProvider);
        f.Scene.Host.StepUntil(() => f.Safety.safetyMode == SafetySwitch.SafetyMode.CONTINUES);
        Assert.Equal(Gun.Mode.NONE, f.Gun.CurrentMode);
    }

    [Fact]
    public void The_reload_button_drops_the_magazine_and_the_gun_brings_it_back_full()
    {
        using var f = new GunFixture(new GunOptions { Magazine = true, Cartridges = 3 });
        var gun = (GunWithMagazine)f.Gun;
        // Loading and firing use up cartridges first, so finding 3 afterwards means that the
        // magazine was refilled.
        f.Load();
        f.HoldFire(5);
        var reloaded = false;
        gun.OnReloadFinished += () => reloaded = true;

        gun.ReloadManually();
        Assert.IsType<GunWithMagazine.AutoInteractionProvider>(gun.MagazineHolder.interactionProvider);
        // The second argument raises the step limit, because the reload takes the magazine out and
        // brings it back.
        f.Scene.Host.StepUntil(() => reloaded, 900);

        Assert.Equal(3, gun.MagazineHolder.bulletProvider!.currentBullets);
        Assert.Same(f.Scene.Controller, gun.MagazineHolder.interactionProvider);
        Assert.Equal(Gun.Mode.NONE, gun.CurrentMode);
    }

    /// <summary>A button, and why its part cannot take the automatic drag when it is pressed.</summary>
    public static TheoryData<string, string> RefusedPresses => new()
    {
        { "fire", "gun off" },
        { "fire", "bolt held" },
        { "fire", "trigger held" },
        { "load", "gun off" },
        { "load", "trigger held" },
        { "load", "bolt held" },
        { "turn-bolt load", "gun off" },
        { "pump load", "gun off" },
        { "reload", "gun off" },
        { "reload", "magazine out" },
    };

    /// <summary>
    /// Runs each row in the same order: note the idle state, press under the refusing condition,
    /// lift the condition, then require the controller back, the routine count unchanged and the
    /// part free for a finger.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedPresses))]
    public void A_button_whose_part_cannot_take_the_drag_leaves_the_part_to_the_finger_and_nothing_running(string button, string refusal)
    {
        using var f = new GunFixture(button switch
        {
            "reload" => new GunOptions { Magazine = true },
            "turn-bolt load" => VariantGuns.Sniper(),
            "pump load" => VariantGuns.ShotGun(),
            _ => null,
        });
        var world = f.Scene.Host.World;
        // Taken before the press, this count is the baseline: a refused press that left its drag
        // routine running would raise it.
        var idle = world.RunningRoutines;
        // Null for a gun without a magazine; the reload rows, which use it, build their gun with
        // one.
        var holder = f.Gun is GunWithMagazine magazineGun ? magazineGun.MagazineHolder : null;
        // The touch point is read while the part is at rest, and is used again at the end when the
        // part should be back there.
        var (part, touch) = button switch
        {
            "fire" => ((IInteractable)f.Trigger, f.Trigger.touchableGo.Transform.Position),
            "reload" => (holder!, holder!.touchableGO.Transform.Position),
            _ => (f.Carrier, f.HandleWorld),
        };
        void Press()
        {
            if (button == "fire")
                f.Gun.FireManually(new FireButton());
            else if (button == "reload")
                f.Gun.ReloadManually();
            else
                f.Gun.LoadManually();
        }

        switch (refusal)
        {
            case "gun off":
                f.Gun.Interaction = false;
                Press();
                f.Scene.Step(5);
                f.Gun.Interaction = true;
                break;
            // Here the first press is accepted and the second is refused, since it comes while the
            // magazine is out. The first reload still has to run to its end.
            case "magazine out":
                var reloaded = false;
                f.Gun.OnReloadFinished += () => reloaded = true;
                Press();
                f.Scene.Host.StepUntil(() => holder!.currentState == MagazineHolder.State.LEAVED, 300);
                Press();
                f.Scene.Host.StepUntil(() => reloaded, 900);
                // The magazine's "in" sound is timed from the drop and comes after the reload is over.
                f.Scene.Step(30);
                break;
            default:
                // The finger may hold the part that the button drives, as in "fire" with "trigger
                // held", or the other one, as in "fire" with "bolt held". The button has to give
                // way in both cases.
                f.Scene.Touch(refusal == "bolt held" ? f.HandleWorld : f.Trigger.touchableGo.Transform.Position);
                Press();
                f.Scene.Step(5);
                f.Scene.Release();
                break;
        }

        f.WaitIdle();
        Assert.Same(f.Scene.Controller, part.interactionProvider);
        Assert.Equal(idle, world.RunningRoutines);

        f.Scene.Touch(touch);
        Assert.True(part.isInInteraction, "a finger takes the part");
        f.LetGo();
        // Checked again after the finger's own use of the part, which must not leave a routine
        // behind either.
        Assert.Equal(idle, world.RunningRoutines);
    }
}
