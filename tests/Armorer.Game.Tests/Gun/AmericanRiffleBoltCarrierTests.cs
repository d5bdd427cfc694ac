/*
 * Tests a rifle whose bolt is worked through a knob with free play: the knob slides on its own
 * first and then draws the bolt. Back turns a world distance into finger movement and Behind
 * measures the knob against a point. The tests compare the two with the carrier's normalized
 * travel, which stays at 0 while the free play is taken up.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class AmericanRiffleBoltCarrierTests
{
    [Fact]
    public void A_slow_pull_slides_the_knob_back_first_then_takes_the_bolt_and_a_push_brings_both_home_onto_the_stop()
    {
        using var f = new GunFixture(VariantGuns.Rifle());
        var carrier = (AmericanRiffleBoltCarrier)f.Carrier;
        var knob = carrier.touchableGO.Transform;
        var stop = knob.Position;

        f.Scene.Touch(knob.Position);
        Assert.Equal(Gun.Mode.LOADING, f.Gun.CurrentMode);
        // Three frames of 0.005 move the knob 0.015, which is still within the free slide, so the
        // bolt has not started.
        Back(f, 0.005f, 3);
        Assert.Equal(0.015f, Behind(knob, stop), 0.0005f);
        Assert.Equal(0f, carrier.normalized, 0.0001f);

        Back(f, 0.005f, 3);
        // The finger has now gone 0.03 in total. What is left after the knob's slide moves the
        // bolt, and dividing by Travel turns it into normalized travel.
        Assert.Equal((0.03f - VariantGuns.KnobSlide) / GunFixture.Travel, carrier.normalized, 0.01f);
        Assert.Equal(VariantGuns.KnobSlide, Behind(knob, carrier.boltHandlePosition + stop - f.HandleAt(0f)), 0.0005f);

        // Pushes 0.06 forward after a pull of 0.03, so the knob would overshoot if its stop did
        // not hold it.
        Back(f, -0.01f, 6);
        Assert.Equal(0f, carrier.normalized, 0.0001f);
        Assert.True(Behind(knob, stop) >= -0.0001f, "the knob passed its stop");
        Assert.Equal(0f, Behind(knob, stop), 0.0005f);
        f.LetGo();
    }

    [Fact]
    public void Drawn_back_and_let_go_the_bolt_comes_home_with_the_knob_on_its_stop_and_a_shot_leaves_the_knob_forward()
    {
        using var f = new GunFixture(VariantGuns.Rifle());
        var carrier = (AmericanRiffleBoltCarrier)f.Carrier;
        var knob = carrier.touchableGO.Transform;
        // Local position is compared because recoil moves the gun, and with it the knob, in world
        // space.
        var rest = knob.LocalPosition;
        f.SwitchTo(SafetySwitch.SafetyMode.SINGLE);

        f.Scene.Touch(knob.Position);
        Back(f, 0.025f, 6);
        Assert.True(carrier.normalized > 0.95f);
        f.LetGo();

        Assert.True(carrier.loaded);
        Assert.Equal(0f, Vector3.Distance(rest, knob.LocalPosition), 0.0005f);

        // The recoil carries the whole gun back; the knob stays put on it while the bolt cycles.
        f.PullTrigger(15f);
        f.Scene.Step(2);
        Assert.True(carrier.normalized > 0.1f);
        Assert.Equal(0f, Vector3.Distance(rest, knob.LocalPosition), 0.0005f);
        f.LetGo();
        Assert.Equal(0f, Vector3.Distance(rest, knob.LocalPosition), 0.0005f);
    }

    /// <summary>Moves the finger towards the gun's back by a world distance per frame.</summary>
    private static void Back(GunFixture f, float perFrame, int frames)
    {
        var at = f.HandleWorld;
        // Projects two world points to get the screen distance that the touch input needs. The
        // step is measured once from the starting handle position and repeated; a negative
        // perFrame moves forward.
        var step = f.Scene.OnScreen(at - new Vector3(perFrame, 0f, 0f)) - f.Scene.OnScreen(at);
        for (var i = 0; i < frames; i++)
            f.Scene.Move(step);
    }

    /// <summary>How far the knob is behind a point, along the gun's back (world −X).</summary>
    private static float Behind(Transform knob, Vector3 point) => point.X - knob.Position.X;
}
