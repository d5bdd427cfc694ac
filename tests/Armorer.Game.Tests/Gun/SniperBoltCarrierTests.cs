/*
 * Checks a bolt that must be turned up before it can be drawn and turned down before its round
 * counts as loaded. The TurnBolt helper wraps a GunFixture with the sniper rifle and turns world
 * distances into finger moves, Turn for the handle's rotation and Pull for its travel. A cycle by
 * hand therefore runs grab, turn up, pull back, push forward, turn down and release. Other tests
 * let go partway, or have the gun work the bolt itself through LoadManually.
 */
using System.Numerics;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class SniperBoltCarrierTests
{
    [Fact]
    public void A_bolt_turned_down_cannot_be_drawn_and_one_turned_up_goes_through_the_whole_cycle_by_hand()
    {
        using var f = new TurnBolt();
        var bolt = f.Bolt;
        Assert.Equal(SniperBoltCarrier.HandleLockState.LOCKED, bolt.handleLockState);

        f.Fixture.GrabHandle();
        // The finger covers the full travel, yet the locked bolt must neither move nor pick up a
        // round.
        f.Pull(1f);
        Assert.Equal(0f, bolt.normalized, 0.0001f);
        Assert.Null(bolt.currentBullet);

        f.Turn(0.15f);
        Assert.Equal(SniperBoltCarrier.HandleLockState.UNLOCKED, bolt.handleLockState);
        Assert.Equal(1f, bolt.normalizedOnHandleRotation, 0.001f);
        // A small wobble near the top must not play the unlocking sound a second time.
        f.Turn(-0.01f);
        f.Turn(0.01f);
        Assert.Equal(1, f.Played("bolt up"));

        f.Pull(1f);
        // These frames let the drawn bolt get its round before the push forward; the next check
        // fails if none has come.
        f.Fixture.Scene.Step(12);
        Assert.NotNull(bolt.currentBullet);
        f.Pull(-1f);
        f.Fixture.Scene.Release();
        Assert.Equal(0f, bolt.normalized, 0.0001f);
        Assert.Equal(BoltCarrier.State.NONE, bolt.currentState);
        // Pushed home, the round is held by the bolt but not loaded; that comes only with the turn
        // down.
        Assert.True(bolt.lockedBullet);
        Assert.False(bolt.loaded);

        f.Fixture.GrabHandle();
        f.Turn(-0.15f);
        f.Fixture.Scene.Release();
        Assert.Equal(SniperBoltCarrier.HandleLockState.LOCKED, bolt.handleLockState);
        Assert.True(bolt.loaded);
        Assert.Equal(1, f.Played("bolt down"));
    }

    [Fact]
    public void Let_go_the_bolt_stays_where_it_is_and_drawn_back_it_cannot_be_turned()
    {
        using var f = new TurnBolt();
        var modes = new List<Gun.Mode>();
        f.Fixture.Gun.OnModeChanged += modes.Add;
        f.Fixture.GrabHandle();
        f.Turn(0.15f);
        f.Pull(0.5f);
        f.Fixture.Scene.Release();
        f.Fixture.Scene.Step(10);

        Assert.Equal(0.5f, f.Bolt.normalized, 0.001f);
        Assert.Equal(BoltCarrier.State.NONE, f.Bolt.currentState);
        // Letting go halfway ends the loading mode even though the cycle is unfinished, so the gun
        // is not left busy.
        Assert.Equal([Gun.Mode.LOADING, Gun.Mode.NONE], modes);

        f.Fixture.GrabHandle();
        f.Turn(-0.15f);
        // The rotation stays at 1 because the bolt is half drawn; it turns down only when it is
        // forward.
        Assert.Equal(1f, f.Bolt.normalizedOnHandleRotation, 0.001f);
        f.Fixture.Scene.Release();
    }

    [Fact]
    public void Let_go_while_the_spent_case_is_thrown_the_bolt_settles_once_the_throw_is_over_and_the_gun_is_idle()
    {
        using var f = new TurnBolt();
        f.Fixture.Load();
        Assert.True(f.Bolt.loaded);

        f.Fixture.GrabHandle();
        f.Turn(0.15f);
        f.Pull(0.8f);
        Assert.Equal(BoltCarrier.State.BULLET_EJECTING, f.Bolt.currentState);
        // The release comes in the middle of the throw, so the bolt cannot settle at once; the
        // half second lets the throw end.
        f.Fixture.Scene.Release();
        f.Fixture.Scene.Host.StepSeconds(0.5f);

        Assert.Equal(BoltCarrier.State.NONE, f.Bolt.currentState);
        Assert.Equal(Gun.Mode.NONE, f.Fixture.Gun.CurrentMode);
        Assert.NotNull(f.Bolt.currentBullet);
        Assert.Equal(0.8f, f.Bolt.normalized, 0.01f);
    }

    [Fact]
    public void The_load_button_turns_draws_pushes_and_turns_down_the_bolt_in_no_less_than_a_second_and_the_rifle_can_fire()
    {
        using var f = new TurnBolt();
        var fixture = f.Fixture;
        fixture.SwitchTo(SafetySwitch.SafetyMode.SINGLE);

        fixture.Gun.LoadManually();
        var frames = fixture.Scene.Host.StepUntil(() => f.Bolt.loaded, 300);

        // Thirty frames stand for the second in the test's name, the least time the automatic
        // cycle may take.
        Assert.True(frames >= 30, $"{frames} frames");
        Assert.Same(fixture.Scene.Controller, f.Bolt.interactionProvider);
        Assert.Equal(Gun.Mode.NONE, fixture.Gun.CurrentMode);
        Assert.Equal(1, f.Played("bolt up"));
        Assert.Equal(1, f.Played("bolt down"));
        Assert.Equal(4, fixture.Provider.currentBullets);

        fixture.PullTrigger(15f);
        fixture.LetGo();
        Assert.Equal(1, fixture.Played(fixture.Shot));
        // Firing leaves the chamber empty and the bolt forward, as this bolt does not cycle by
        // itself.
        Assert.False(f.Bolt.loaded);
        Assert.Equal(0f, f.Bolt.normalized, 0.0001f);
    }

    /// <summary>The fixture rifle with a turn bolt, and finger moves in world units on it.</summary>
    private sealed class TurnBolt : IDisposable
    {
        public GunFixture Fixture { get; } = new(VariantGuns.Sniper());

        public SniperBoltCarrier Bolt => (SniperBoltCarrier)Fixture.Carrier;

        /// <summary>Moves the finger up by a world distance at the handle, in one frame.</summary>
        public void Turn(float up)
        {
            var at = Fixture.HandleWorld;
            // Move takes a difference on the screen, so the handle's point is projected with and
            // without the offset and the two are subtracted.
            Fixture.Scene.Move(Fixture.Scene.OnScreen(at + new Vector3(0f, up, 0f)) - Fixture.Scene.OnScreen(at));
        }

        /// <summary>Moves the finger along the bolt by a share of its travel, in five frames.</summary>
        public void Pull(float travel)
        {
            // One full travel is measured on screen from end to end and split in five: Pull(0.8f)
            // makes five moves of 0.16 of the travel, and a negative share pushes forward. The
            // finger moves by this amount even when the bolt refuses to follow.
            var step = (Fixture.Scene.OnScreen(Fixture.HandleAt(1f)) - Fixture.Scene.OnScreen(Fixture.HandleAt(0f))) * travel / 5f;
            for (var i = 0; i < 5; i++)
                Fixture.Scene.Move(step);
        }

        public int Played(string clip) => Fixture.Scene.Audio.Plays.Count(p => p.ClipName == clip);

        public void Dispose() => Fixture.Dispose();
    }
}
