using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

/// <summary>
/// The gun turns from yaw 90° to yaw 60° as the bolt is worked, through the smoother with pull
/// (0.1, 0.9). The handle is held by a finger and placed exactly, so the turning gun cannot pull
/// it off the finger.
/// </summary>
public sealed class GunTiltTests
{
    private static readonly Vector3 TiltEnd = new(0f, 60f, 0f);

    [Fact]
    public void The_gun_follows_a_pull_and_turns_back_with_the_push()
    {
        using var f = new GunFixture(new GunOptions { TiltEnd = TiltEnd });
        f.GrabHandle();

        Place(f, 0.5f, 10);
        Assert.Equal(0.5f, f.Gun.TiltFraction, 0.02f);
        Assert.Equal(75f, f.Gun.Transform.EulerAngles.Y, 0.5f);
        Place(f, 0.9f, 4);
        Assert.Equal(1f, f.Gun.TiltFraction, 0.02f);

        Place(f, 0.1f, 10);
        Assert.Equal(0f, f.Gun.TiltFraction, 0.02f);
        f.LetGo();
    }

    /// <summary>A push that never completes (it would end at −1) leaves part of the tilt when the stroke ends.</summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.125f, false)]
    public void A_stroke_ending_with_more_than_three_percent_of_the_tilt_turns_the_gun_back_and_less_leaves_it(float pulledTo, bool turnsBack)
    {
        using var f = new GunFixture(new GunOptions { TiltEnd = TiltEnd, PushRange = new Vector2(0.9f, -1f) });
        f.GrabHandle();
        Place(f, pulledTo, 10);
        Place(f, 0f, 10);
        var left = f.Gun.TiltFraction;
        Assert.True(left > 0f);

        f.LetGo();
        f.Scene.Step(30);

        if (turnsBack)
        {
            Assert.True(left > 0.03f);
            Assert.True(QuaternionMath.Angle(f.Gun.Transform.Rotation, QuaternionMath.Euler(GunFixture.StartEuler)) < 0.1f);
        }
        else
        {
            Assert.True(left <= 0.03f);
            Assert.Equal(left, f.Gun.TiltFraction, 0.0001f);
        }
    }

    [Fact]
    public void Grabbed_at_the_rear_end_the_gun_turns_towards_the_end_orientation_until_the_push_begins()
    {
        using var f = new GunFixture(new GunOptions { TiltEnd = TiltEnd, Cartridges = 1, LockNormalized = 0.99f });
        f.Load();
        f.HoldFire(5);
        Assert.Equal(BoltCarrier.State.RETURN_LOCKED, f.Carrier.currentState);
        f.Scene.Step(30);
        Assert.Equal(0f, f.Gun.TiltFraction, 0.01f);
        ((SimpleBulletProvider)f.Provider).Reload(-1);

        f.GrabHandle();
        f.Scene.Step(10);
        var turned = f.Gun.TiltFraction;
        Assert.True(turned > 0.5f, $"turned {turned}");

        // The first step off the lock takes a cartridge; the push counts from the third.
        Place(f, 0.7f, 3);
        var atPushStart = f.Gun.TiltFraction;
        f.Scene.Step(10);
        Assert.Equal(atPushStart, f.Gun.TiltFraction, 0.0001f);

        Place(f, 0.4f, 3);
        Assert.True(f.Gun.TiltFraction < atPushStart - 0.2f);
        f.LetGo();
    }

    [Fact]
    public void A_locked_bolt_grabbed_and_let_go_without_a_push_leaves_the_gun_back_at_its_start()
    {
        using var f = new GunFixture(new GunOptions { TiltEnd = TiltEnd, Cartridges = 1, LockNormalized = 0.99f });
        f.Load();
        f.HoldFire(5);
        f.Scene.Step(30);

        f.GrabHandle();
        f.Scene.Step(10);
        Assert.True(f.Gun.TiltFraction > 0.5f);
        f.LetGo();
        f.Scene.Step(60);

        Assert.Equal(BoltCarrier.State.RETURN_LOCKED, f.Carrier.currentState);
        Assert.True(QuaternionMath.Angle(f.Gun.Transform.Rotation, QuaternionMath.Euler(GunFixture.StartEuler)) < 0.1f);
    }

    /// <summary>A gun disabled during a stroke misses its end; the next stroke must still own the turn alone.</summary>
    [Fact]
    public void A_turn_left_from_a_stroke_the_gun_missed_the_end_of_stops_when_the_next_stroke_starts()
    {
        using var f = new GunFixture(new GunOptions { TiltEnd = TiltEnd, Cartridges = 1, LockNormalized = 0.99f });
        f.Load();
        f.HoldFire(5);
        f.Scene.Step(30);
        f.GrabHandle();
        f.Scene.Step(10);
        f.Gun.Enabled = false;
        f.LetGo();
        f.Gun.Enabled = true;
        Assert.Equal(BoltCarrier.State.RETURN_LOCKED, f.Carrier.currentState);

        f.GrabHandle();
        f.Scene.Step(10);
        Place(f, 0.7f, 3);
        Place(f, 0f, 10);
        f.LetGo();
        f.Scene.Step(60);

        Assert.True(QuaternionMath.Angle(f.Gun.Transform.Rotation, QuaternionMath.Euler(GunFixture.StartEuler)) < 0.1f);
    }

    /// <summary>Places the held handle at a travel in even steps, one per frame.</summary>
    private static void Place(GunFixture f, float normalized, int steps)
    {
        var from = f.Carrier.normalized;
        for (var i = 1; i <= steps; i++)
        {
            f.Carrier.SetHandlerPosition(f.HandleAt(from + (normalized - from) * i / steps));
            f.Scene.Step();
        }
    }
}
