/*
 * Checks how a pistol's hammer follows the slide and the trigger, by driving a whole gun through
 * GunFixture with drags and pulls. The hammer is read as an angle against its parent, where 0 is
 * down and 60 is cocked, so each test compares angles before and after a move, with half a degree
 * of tolerance.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class PistolTests
{
    [Theory]
    [InlineData(true, 30f)]
    [InlineData(false, 0f)]
    public void A_slide_drawn_half_way_through_the_cocking_range_and_let_back_leaves_the_hammer_half_cocked_only_with_a_round_in(bool roundIn, float hammerAfter)
    {
        using var f = new GunFixture(VariantGuns.Pistol());
        var hammer = Hammer(f);
        if (roundIn)
        {
            f.Load();
            Assert.Equal(60f, Cock(f), 0.5f);
            // Loading has already cocked the hammer, so it is laid down by hand; otherwise the 30
            // degrees below would not show the slide raising it.
            hammer.LocalRotation = Quaternion.Identity;
        }

        f.GrabHandle();
        f.DragHandleTo(0.4f, 4);
        Assert.Equal(30f, Cock(f), 0.5f);
        f.DragHandleTo(0f, 4);
        f.LetGo();

        Assert.Equal(hammerAfter, Cock(f), 0.5f);
        Assert.Equal(roundIn, f.Carrier.loaded);
    }

    [Fact]
    public void The_hammer_falls_before_the_shot_and_the_slide_cocks_it_again()
    {
        using var f = new GunFixture(VariantGuns.Pistol());
        f.Load();

        f.PullTrigger(15f);
        Assert.Equal(0, f.Played(f.Shot));
        // The hammer must already be on its way down while no shot has been heard.
        Assert.True(Cock(f) < 60f);
        f.Scene.Host.StepUntil(() => f.Played(f.Shot) == 1, 30);
        f.LetGo();

        Assert.Equal(60f, Cock(f), 0.5f);
        Assert.True(f.Carrier.loaded);
    }

    [Fact]
    public void With_nothing_chambered_the_trigger_moves_no_hammer_and_fires_nothing()
    {
        using var f = new GunFixture(VariantGuns.Pistol());
        // Nothing was loaded to cock it, and a hammer already down could not show that the trigger
        // left it alone.
        Hammer(f).LocalEulerAngles = VariantGuns.HammerCocked;

        f.PullTrigger(15f);
        f.Scene.Step(15);
        f.LetGo();

        Assert.Equal(60f, Cock(f), 0.5f);
        Assert.Equal(0, f.Played(f.Shot));
    }

    private static Transform Hammer(GunFixture f) => ((Pistol)f.Gun).MHammerDetails.HammerTrans!;

    /// <summary>How far the hammer is cocked, in degrees from down.</summary>
    private static float Cock(GunFixture f) => QuaternionMath.Angle(Hammer(f).Parent!.Rotation, Hammer(f).Rotation);
}
