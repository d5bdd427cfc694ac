/*
 * Tests the bolt carrier's cycle as the handle is dragged: drawing it back past the exit point at
 * 0.7 throws out a chambered round and takes the next cartridge from the provider, and moving it
 * home feeds that cartridge along the way path into the chamber. Positions are given as normalized
 * travel, 0 at rest and 1 fully back. GunFixture supplies the gun, starting with five cartridges
 * unless told otherwise, and the finger. Other tests cover locking back when empty, sounds,
 * refused calls and the path's arithmetic.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class BoltCarrierTests
{
    [Fact]
    public void Working_the_handle_by_hand_takes_a_cartridge_from_an_empty_chamber_and_feeds_it_into_the_chamber()
    {
        using var f = new GunFixture();
        var carrier = f.Carrier;
        var details = carrier.MLoadBulletDetails;
        Assert.False(carrier.loaded);
        Assert.Null(carrier.currentBullet);

        f.GrabHandle();
        Assert.Equal(Gun.Mode.LOADING, f.Gun.CurrentMode);
        f.DragHandleTo(1f, 10);
        // The handle stays still for these frames, so the cartridge can settle at the start of the
        // path before it is measured.
        f.Scene.Step(12);

        // Past the exit point the next cartridge waits on the magazine's lips.
        var fed = carrier.currentBullet!;
        Assert.NotNull(fed);
        Assert.False(carrier.lockedBullet);
        Assert.Equal(4, f.Provider.currentBullets);
        AssertNear(details.WayPath.StartPoint!.Position, fed.Transform.Position);

        // With the handle at 0.4 the cartridge has reached the path's end but is not yet in the
        // chamber.
        f.DragHandleTo(0.4f, 6);
        AssertNear(details.WayPath.EnterPoint.Position, fed.Transform.Position);
        Assert.False(carrier.lockedBullet);
        f.DragHandleTo(0.15f, 3);
        var halfPushed = Vector3.Distance(fed.Transform.Position, details.InnerBulletPoint!.Position);
        // The last stretch follows the bolt: at 0.15 of the travel the round is 0.015 from its
        // seat, the same ratio as 0.03 at 0.3 during extraction.
        Assert.Equal(0.015f, halfPushed, 0.002f);

        f.LetGo();

        Assert.True(carrier.lockedBullet);
        Assert.True(carrier.loaded);
        Assert.Equal(BoltCarrier.State.NONE, carrier.currentState);
        Assert.Equal(0f, carrier.normalized, 0.001f);
        AssertNear(details.InnerBulletPoint.Position, fed.Transform.Position);
        // The seated round becomes a child of the carrier and so moves with it.
        Assert.Same(carrier.Transform, fed.Transform.Parent);
    }

    [Fact]
    public void A_chambered_round_follows_the_bolt_out_and_is_thrown_as_a_free_body_that_goes_back_to_the_pool_two_seconds_later()
    {
        using var f = new GunFixture();
        f.Load();
        var chambered = f.Carrier.currentBullet!;

        f.GrabHandle();
        f.DragHandleTo(0.3f, 3);
        var extracted = Vector3.Distance(chambered.Transform.Position, f.Carrier.MLoadBulletDetails.InnerBulletPoint!.Position);
        Assert.Equal(0.03f, extracted, 0.002f);
        f.DragHandleTo(0.75f, 3);

        // Going past 0.7 ends the carrier's hold on the old round: it is no longer current, has no
        // parent and moves by physics.
        Assert.NotSame(chambered, f.Carrier.currentBullet);
        Assert.Null(chambered.Transform.Parent);
        Assert.False(chambered.rigid!.IsKinematic);
        Assert.InRange(chambered.rigid.Velocity.Length(), 2f, 3f);
        // The round was thrown out unfired, so it must not be marked as shot.
        Assert.False(chambered.shooted);

        // Just over two seconds, so the return to the pool must already have happened.
        f.Scene.Host.StepSeconds(2.1f);
        Assert.False(chambered.GameObject.ActiveSelf);
        f.LetGo();
    }

    [Fact]
    public void A_carrier_without_throw_points_lets_the_round_drop_and_it_goes_back_to_the_pool_two_seconds_later()
    {
        // Author changes the gun for this test, here emptying the list of points that a round is
        // thrown towards.
        using var f = new GunFixture(new GunOptions { Author = gun => gun.BoltCarrier.throwToPoints = [] });
        f.Load();
        var chambered = f.Carrier.currentBullet!;

        f.GrabHandle();
        f.DragHandleTo(0.75f, 6);

        Assert.Null(chambered.Transform.Parent);
        Assert.False(chambered.rigid!.IsKinematic);
        var velocity = chambered.rigid.Velocity;
        // The vertical part is left out because the round is falling; no sideways speed means that
        // it was dropped, not thrown.
        Assert.Equal(0f, new Vector2(velocity.X, velocity.Z).Length(), 0.0001f);

        f.Scene.Host.StepSeconds(2.1f);
        Assert.False(chambered.GameObject.ActiveSelf);
        f.LetGo();
    }

    [Fact]
    public void While_a_shell_is_thrown_the_handle_cannot_go_forward_past_the_exit_point()
    {
        using var f = new GunFixture();
        f.Load();
        f.GrabHandle();
        // Stops just past the exit point so that the throw is still going on when the handle is
        // pushed forward.
        f.DragHandleTo(0.72f, 4);
        Assert.Equal(BoltCarrier.State.BULLET_EJECTING, f.Carrier.currentState);

        f.DragHandleTo(0.2f);

        // The handle is held 0.0005 behind the exit point's value, at 0.6995. The tolerance of
        // 0.0002 is narrow enough to tell that from 0.7 itself.
        Assert.Equal(0.7f - 0.0005f, f.Carrier.normalized, 0.0002f);
        f.LetGo();
    }

    [Fact]
    public void Let_go_and_taken_again_during_a_throw_the_handle_stays_in_the_hand_and_one_cartridge_is_taken()
    {
        using var f = new GunFixture();
        f.Load();
        f.GrabHandle();
        f.DragHandleTo(0.9f, 4);
        // Letting go and grabbing again in mid-throw must neither restart the throw nor let the
        // carrier run home under the finger.
        f.Scene.Release();
        f.GrabHandle();

        f.DragHandleTo(0.75f, 2);
        f.DragHandleTo(0.2f, 2);
        Assert.Equal(0.7f - 0.0005f, f.Carrier.normalized, 0.0002f);
        // Enough frames for the throw to end. The handle still stays put, because the finger has
        // not moved since.
        f.Scene.Step(15);
        Assert.Equal(0.7f - 0.0005f, f.Carrier.normalized, 0.0002f);
        // Forward is screen right; once the throw is over the handle goes.
        f.Scene.Move(new System.Numerics.Vector2(40f, 0f));
        Assert.True(f.Carrier.normalized < 0.5f);

        f.LetGo();
        // Five at the start, one taken by Load and one by this stroke, leaves three; a second take
        // during the throw would leave two.
        Assert.Equal(3, f.Provider.currentBullets);
        Assert.True(f.Carrier.loaded);
    }

    [Fact]
    public void A_fresh_cartridge_on_its_way_is_not_thrown_when_the_handle_passes_the_exit_point_again()
    {
        using var f = new GunFixture();
        f.GrabHandle();
        f.DragHandleTo(1f, 5);
        f.Scene.Step(12);
        var fed = f.Carrier.currentBullet!;
        // Brings the cartridge part of the way along the path, with the handle now forward of the
        // exit point.
        f.DragHandleTo(0.6f, 4);
        var onPath = fed.Transform.Position;

        f.DragHandleTo(1f, 4);

        Assert.Same(fed, f.Carrier.currentBullet);
        Assert.True(fed.rigid!.IsKinematic);
        Assert.Equal(4, f.Provider.currentBullets);
        Assert.NotEqual(onPath, fed.Transform.Position);
        // Drawing the handle back takes the cartridge back to the start of the path, and the
        // provider's count shows that no second one was taken.
        AssertNear(f.Carrier.MLoadBulletDetails.WayPath.StartPoint!.Position, fed.Transform.Position);
        f.LetGo();
    }

    [Fact]
    public void An_empty_provider_leaves_a_locking_carrier_back_at_its_lock_point_and_a_plain_one_at_rest()
    {
        // With nothing to feed, the stroke of Load ends at the lock point, 0.8 of the travel, and
        // not at rest.
        using (var f = new GunFixture(new GunOptions { Cartridges = 0 }))
        {
            var ends = 0;
            f.Carrier.OnBoltMoveEnd += () => ends++;
            f.Load();
            Assert.Equal(BoltCarrier.State.RETURN_LOCKED, f.Carrier.currentState);
            Assert.True(f.Carrier.returnLocked);
            Assert.Equal(0.8f, f.Carrier.normalized, 0.001f);
            // Locking back also counts as the end of the move, and is reported once.
            Assert.Equal(1, ends);
            Assert.False(f.Carrier.loaded);
        }

        using (var f = new GunFixture(new GunOptions { Cartridges = 0, Locking = false }))
        {
            f.Load();
            Assert.Equal(BoltCarrier.State.NONE, f.Carrier.currentState);
            Assert.Equal(0f, f.Carrier.normalized, 0.001f);
            Assert.False(f.Carrier.loaded);
        }
    }

    [Fact]
    public void A_carrier_that_does_not_load_itself_gives_the_round_once_and_leaves_the_handle_where_it_is()
    {
        // Without AutoLoad, taking the round for a shot does not cycle the bolt, which the ten
        // frames below confirm.
        using var f = new GunFixture(new GunOptions { AutoLoad = false });
        f.Load();
        var chambered = f.Carrier.currentBullet;

        Assert.Same(chambered, f.Carrier.TakeBulletToShoot());
        Assert.True(chambered!.shooted);
        // The first call empties the chamber for shooting, so the second has nothing to give and
        // returns null.
        Assert.Null(f.Carrier.TakeBulletToShoot());
        f.Scene.Step(10);
        Assert.Equal(0f, f.Carrier.normalized, 0.001f);
        Assert.Equal(BoltCarrier.State.NONE, f.Carrier.currentState);
    }

    [Fact]
    public void The_full_back_sound_plays_once_per_stroke_and_the_rest_sound_when_the_handle_comes_home()
    {
        using var f = new GunFixture();
        f.GrabHandle();
        // The drag aims beyond full travel so that the handle surely reaches its end.
        f.DragHandleTo(1.2f, 5);
        f.Scene.Step(12);
        // Moving between 0.9 and 1.1 reaches the end again and again without a second sound. The
        // handle has to come home first, as it does below, before the next full pull is heard.
        f.DragHandleTo(0.9f);
        f.DragHandleTo(1.1f);
        f.DragHandleTo(0.95f);
        f.DragHandleTo(1.1f);
        Assert.Equal(1, f.Played(f.BoltPull));
        Assert.Equal(0, f.Played(f.BoltRelease));

        f.DragHandleTo(-0.1f, 5);
        Assert.Equal(1, f.Played(f.BoltRelease));
        f.DragHandleTo(1.2f, 5);
        Assert.Equal(2, f.Played(f.BoltPull));

        f.LetGo();
        Assert.Equal(2, f.Played(f.BoltRelease));
    }

    [Fact]
    public void Misuse_is_refused_with_the_carriers_messages()
    {
        // A carrier that does not lock is needed for the first two refusals; the other two come
        // from the absence of a grab and of a round.
        using var f = new GunFixture(new GunOptions { Locking = false });
        var carrier = f.Carrier;

        Assert.Equal(BoltCarrier.NotLockTypeMessage, Assert.Throws<InvalidOperationException>(() => carrier.returnLockPosition).Message);
        Assert.Equal(BoltCarrier.UnlockNotLockTypeMessage, Assert.Throws<InvalidOperationException>(carrier.UnlockReturnLocked).Message);
        Assert.Equal(BoltCarrier.InteractionNotStartedMessage, Assert.Throws<InvalidOperationException>(() => carrier.SetHandlerPosition(Vector3.Zero)).Message);
        Assert.Equal(BoltCarrier.NothingToEjectMessage, Assert.Throws<InvalidOperationException>(() => carrier.EjectShellOrBullet(null)).Message);
        // The checks above compare the messages with the constants themselves, so the exact text
        // is pinned down separately here.
        Assert.Equal("This Bolt carrier is not lock type", BoltCarrier.NotLockTypeMessage);
        Assert.Equal("The Bolt Carrier is not Lock Type", BoltCarrier.UnlockNotLockTypeMessage);
        Assert.Equal("Interaction Should be Started before call this function", BoltCarrier.InteractionNotStartedMessage);
        Assert.Equal("Current Should Be loaded to Eject shell", BoltCarrier.NothingToEjectMessage);
    }

    [Fact]
    public void A_handle_move_off_the_travel_line_is_dropped()
    {
        using var f = new GunFixture();
        f.GrabHandle();
        f.DragHandleTo(0.3f, 3);
        var before = f.Carrier.boltHandleLocalPosition;

        // The point halfway along the travel would be accepted; the 0.02 upwards takes it off the
        // line, so the whole move is dropped and not projected back onto it.
        f.Carrier.SetHandlerPosition(f.HandleAt(0.5f) + new Vector3(0f, 0.02f, 0f));

        Assert.Equal(before, f.Carrier.boltHandleLocalPosition);
        f.LetGo();
    }

    /// <summary>
    /// The factors 1 and 3 add up to 4, so A is reached at 0.25. At 0.125 the first segment is half
    /// done, giving 0.5; at 0.625 the second is (0.625 - 0.25) / 0.75 = 0.5 done, giving 1 + 0.5 *
    /// 2 = 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.125f, 0.5f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.625f, 2f)]
    [InlineData(1f, 3f)]
    public void The_way_path_gives_each_segment_its_share_of_the_travel(float t, float x)
    {
        // The host is made before the objects and kept until the end, since they need a world to
        // live in.
        using var host = new Armorer.Engine.Hosting.HeadlessHost();
        var start = new GameObject("Start").Transform;
        var a = new GameObject("A").Transform;
        a.Position = new Vector3(1f, 0f, 0f);
        var b = new GameObject("B").Transform;
        b.Position = new Vector3(3f, 0f, 0f);
        var path = new WayPath
        {
            startPoint = start,
            pathPoints = [new WayPathPoint { point = a, speedFactor = 1f }, new WayPathPoint { point = b, speedFactor = 3f }],
        };

        // Start to A takes a quarter of the way, A to B (three times the factor) the rest.
        Assert.Equal(x, path.Evaluate(t).Position.X, 0.0001f);
    }

    /// <summary>
    /// Compares by distance, so the tolerance covers the three axes together, and a failure prints
    /// both points.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
