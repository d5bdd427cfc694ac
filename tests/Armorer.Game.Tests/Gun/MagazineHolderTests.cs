/*
 * Checks the magazine's way out of the well and back, on a holder built without a gun around it.
 * Each test creates a GunPartScene first and a Well second, because the Well places its objects in
 * the current world and takes the scene's input controller. Touches drag the magazine along a path
 * from the seat through the leave point to the fully-out point. Where it is let go decides whether
 * it slides back or drops. Watch records the holder's events in the order they are raised, which
 * lets the tests check sequence as well as outcome.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class MagazineHolderTests
{
    /// <summary>
    /// Straight ahead of the camera, which stands at the origin looking along +Z. The path and the
    /// drop point keep the same depth of 10.
    /// </summary>
    private static readonly Vector3 Seat = new(0f, 0f, 10f);
    private static readonly Vector3 Down = -Vector3.UnitY;
    private static readonly Vector3 DropPoint = new(2f, -3f, 10f);

    [Fact]
    public void Let_go_before_the_leave_point_the_magazine_slides_back_at_one_unit_a_second()
    {
        using var scene = new GunPartScene();
        var well = new Well();
        var log = well.Watch();

        scene.Touch(Seat);
        // The leave point is 0.5 down the path, so 0.4 falls short of it and 0.6, used in the next
        // test, lies beyond it.
        scene.MoveTo(Seat + Down * 0.4f);
        Assert.Equal(MagazineHolder.State.INTERACTION, well.Holder.currentState);
        Assert.False(well.Holder.ableToDropMagazine);
        scene.Release();
        scene.Host.StepSeconds(0.2f);

        // From 0.4 out, 0.2 s at one unit a second leaves about 0.2, with a margin for the frame
        // that the release itself runs. The next 0.3 s is more than the rest needs, so the
        // magazine must stop at the seat.
        Assert.InRange(Vector3.Distance(Seat, well.Handle.Position), 0.15f, 0.25f);
        scene.Host.StepSeconds(0.3f);
        Assert.Equal(Seat, well.Handle.Position);
        Assert.Equal(MagazineHolder.State.NONE, well.Holder.currentState);
        Assert.Equal(["start", "end", "returned"], log);
        Assert.Equal(1, scene.Played(well.OutSound));
        Assert.Same(well.Handle, well.Magazine.Transform.Parent);
    }

    [Fact]
    public void Let_go_beyond_the_leave_point_it_slides_out_and_drops_to_the_drop_point_once()
    {
        using var scene = new GunPartScene();
        var well = new Well();
        var log = well.Watch();
        MagazineHolder.State? atEnd = null;
        // Captures the state at the moment of the event. It starts as null, so an event that is
        // never raised also fails the check.
        well.Holder.OnInteractionEnd += _ => atEnd = well.Holder.currentState;

        scene.Touch(Seat);
        scene.MoveTo(Seat + Down * 0.6f);
        Assert.True(well.Holder.ableToDropMagazine);
        scene.Release();
        Assert.Equal(MagazineHolder.State.AUTO_MOVING, well.Holder.currentState);
        // The drop has begun when the release is reported.
        Assert.Equal(MagazineHolder.State.AUTO_MOVING, atEnd);
        scene.Host.StepSeconds(0.1f);
        // Let go at 0.6 and leaving at two units a second, the magazine is near 0.8 after 0.1 s,
        // plus what the release frame adds.
        Assert.InRange(Vector3.Distance(Seat, well.Magazine.Transform.Position), 0.8f, 0.9f);

        // A grab in mid-flight must be ignored: if it were taken, the log would hold a second
        // start and end.
        scene.Touch(well.Magazine.Transform.Position);
        scene.Release();
        scene.Host.StepSeconds(4f);

        Assert.Equal(["start", "end", "leaved"], log);
        Assert.Equal(MagazineHolder.State.LEAVED, well.Holder.currentState);
        Assert.Null(well.Magazine.Transform.Parent);
        Assert.True(Vector3.Distance(DropPoint, well.Magazine.Transform.Position) < 0.011f);
        Assert.Equal(1, scene.Played(well.DropSound));
    }

    [Fact]
    public void A_reload_refills_the_dropped_magazine_and_flies_it_back_into_the_well()
    {
        using var scene = new GunPartScene();
        var well = new Well();
        var log = well.Watch();
        scene.Host.Step();
        // TakeBullet does the work in the condition and returns false once the magazine is empty,
        // which ends the loop.
        while (well.Magazine.TakeBullet())
        {
        }

        DropIt(scene);
        var finished = 0;
        well.Holder.ReloadMagazine(() => finished++);
        // No frame has been stepped since the call, so the refill happens at once and not when the
        // magazine arrives.
        Assert.Equal(30, well.Magazine.currentBullets);
        Assert.True(well.Top.ActiveSelf);
        scene.Host.StepSeconds(0.7f);
        // The sound belongs to the arrival: it has not played after 0.7 s, and after 2 s more it
        // has played exactly once.
        Assert.Equal(0, scene.Played(well.InSound));
        scene.Host.StepSeconds(2f);

        Assert.Equal(1, finished);
        Assert.Equal(1, scene.Played(well.InSound));
        Assert.Equal(MagazineHolder.State.NONE, well.Holder.currentState);
        Assert.Same(well.Handle, well.Magazine.Transform.Parent);
        Assert.Equal(Seat, well.Handle.Position);
        Assert.Equal(Seat, well.Magazine.Transform.Position);
        // ReloadMagazine reports through its callback alone, whereas LoadMagazine also raises
        // OnMagazineLoaded.
        Assert.DoesNotContain("loaded", log);

        scene.Touch(Seat);
        Assert.Equal(MagazineHolder.State.INTERACTION, well.Holder.currentState);
    }

    [Fact]
    public void A_load_brings_the_magazine_in_as_it_is_and_then_reports_it_loaded()
    {
        using var scene = new GunPartScene();
        var well = new Well();
        var log = well.Watch();
        scene.Host.Step();
        // One cartridge is taken so that 29 on arrival tells a plain load from a refill to 30.
        well.Magazine.TakeBullet();
        DropIt(scene);

        well.Holder.LoadMagazine(() => log.Add("finished"));
        scene.Host.StepSeconds(1.5f);

        Assert.Equal(29, well.Magazine.currentBullets);
        // The callback runs before the loaded event, so a handler of that event can count on the
        // callback's work being done.
        Assert.Equal(["start", "end", "leaved", "finished", "loaded"], log);
        Assert.Same(well.Handle, well.Magazine.Transform.Parent);
    }

    [Fact]
    public void A_drag_past_either_end_of_the_path_stops_at_that_end()
    {
        using var scene = new GunPartScene();
        var well = new Well();

        scene.Touch(Seat);
        scene.MoveTo(Seat + Down * 3f);
        // The path is one unit long, so a finger three units down leaves the handle at 1. Two
        // units above the seat it is likewise held at 0.
        Assert.Equal(Seat + Down, well.Handle.Position);
        scene.MoveTo(Seat - Down * 2f);
        Assert.Equal(Seat, well.Handle.Position);
    }

    [Fact]
    public void A_drag_follows_a_path_that_bends_at_the_leave_point()
    {
        using var scene = new GunPartScene();
        // The first leg runs straight down to 0.5, and the second goes diagonally from there to
        // (0.5, −1) relative to the seat. The point (0.25, −0.75) used below is the middle of that
        // second leg.
        var bentOut = Seat + new Vector3(0.5f, -1f, 0f);
        var well = new Well(bentOut);

        // The first step carries it just round the bend; from there the drag runs along the second leg.
        scene.Touch(Seat);
        scene.MoveTo(Seat + Down * 0.55f);
        scene.MoveTo(Seat + new Vector3(0.25f, -0.75f, 0f));
        Assert.True(Vector3.Distance(Seat + new Vector3(0.25f, -0.75f, 0f), well.Handle.Position) < 1e-4f);
        // The finger is one unit to the side of the path's end, so the handle has to stop at the
        // end itself.
        scene.MoveTo(bentOut + new Vector3(1f, 0f, 0f));

        Assert.True(Vector3.Distance(bentOut, well.Handle.Position) < 1e-4f);
    }

    [Fact]
    public void Grabbing_the_magazine_as_it_slides_back_holds_it_there()
    {
        using var scene = new GunPartScene();
        var well = new Well();
        var log = well.Watch();
        scene.Touch(Seat);
        scene.MoveTo(Seat + Down * 0.45f);
        scene.Release();
        scene.Host.StepSeconds(0.1f);

        // After 0.1 s the magazine has come back from 0.45 to roughly 0.35. Left alone it would be
        // seated well within the second stepped below, so an unchanged position shows that the
        // grab stopped the slide.
        var caught = well.Handle.Position;
        scene.Touch(caught);
        scene.Host.StepSeconds(1f);

        Assert.Equal(caught, well.Handle.Position);
        Assert.Equal(MagazineHolder.State.INTERACTION, well.Holder.currentState);
        Assert.DoesNotContain("returned", log);
    }

    [Fact]
    public void The_release_button_turns_in_while_the_magazine_is_held_and_back_when_let_go()
    {
        using var scene = new GunPartScene();
        var well = new Well();

        scene.Touch(Seat);
        // The button's local rotation is compared with the 20 degree turn after the single frame
        // that Touch runs, so the turn may not be spread over several frames.
        Assert.True(QuaternionMath.Angle(well.Pressed, well.Button.Transform.LocalRotation) < 0.01f);
        scene.Release();
        Assert.True(QuaternionMath.Angle(Quaternion.Identity, well.Button.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void The_top_cartridge_shows_only_while_the_magazine_has_cartridges()
    {
        using var scene = new GunPartScene();
        var well = new Well();
        scene.Host.Step();
        // Set directly to 1 so that a single TakeBullet empties the magazine. That last take still
        // returns true and hides the cartridge, and the one after it returns false.
        well.Magazine.currentBullets = 1;

        Assert.True(well.Magazine.TakeBullet());
        Assert.False(well.Top.ActiveSelf);
        Assert.False(well.Magazine.TakeBullet());
        well.Magazine.Reload(BulletProvider.FULL_RELOAD);
        Assert.True(well.Top.ActiveSelf);
        Assert.Equal(30, well.Magazine.currentBullets);
    }

    [Fact]
    public void A_magazine_put_away_is_empty_and_stays_empty_when_it_comes_back()
    {
        using var scene = new GunPartScene();
        var well = new Well();
        scene.Host.Step();
        Assert.Equal(30, well.Magazine.currentBullets);

        well.Magazine.GameObject.SetActive(false);
        Assert.Equal(0, well.Magazine.currentBullets);
        well.Magazine.GameObject.SetActive(true);
        // The first frame of a new magazine ends with 30 cartridges, so a frame is stepped here
        // too, to show that coming back does not fill it again.
        scene.Host.Step();
        Assert.Equal(0, well.Magazine.currentBullets);
    }

    /// <summary>
    /// Pulls the magazine fully out, lets go and waits 4 s, the same wait after which the drop test
    /// finds it LEAVED. Callers may then reload or load it.
    /// </summary>
    private static void DropIt(GunPartScene scene)
    {
        scene.Touch(Seat);
        scene.MoveTo(Seat + Down);
        scene.Release();
        scene.Host.StepSeconds(4f);
    }

    /// <summary>
    /// A well whose path runs one unit straight down from the seat (unless another fully-out point is
    /// given), leave point half-way, with a
    /// 30-round magazine that slides out at two units a second to a drop point off to the side.
    /// </summary>
    private sealed class Well
    {
        public Well(Vector3? fullyOut = null)
        {
            // The sounds and Pressed are assigned before Build because the callback reads them
            // while it sets up the holder.
            OutSound = GunPartScene.Clip("mag out");
            InSound = GunPartScene.Clip("mag in");
            DropSound = GunPartScene.Clip("mag drop");
            Pressed = QuaternionMath.Euler(0f, 0f, 20f);
            (Holder, Magazine, Handle, Top, Button) = GunPartScene.Build(() =>
            {
                var body = new GameObject("Gun").Transform;
                body.Position = Seat;
                // The magazine is a child of the handle, so moving the handle along the path
                // carries it. Dropping clears the magazine's parent, and a reload or load restores
                // it.
                var handle = GunPartScene.AddPoint("Magazine Handle", Seat, body);
                var magazineObject = GunPartScene.AddTouchable("Magazine", Seat, handle);
                // Shrinks the one-unit touch cube to 0.3.
                magazineObject.Transform.LocalScale = new Vector3(0.3f);
                var magazine = magazineObject.AddComponent<Magazine>();
                magazine._maxBullets = 30;
                var top = new GameObject("Top Cartridge");
                top.Transform.SetParent(magazineObject.Transform, false);
                magazine.dummyBullet = top;
                var button = new GameObject("Release Button");
                // Parented without keeping its world pose, the button starts at the identity local
                // rotation, which is what the release test expects it to return to.
                button.Transform.SetParent(body, false);
                var pressed = GunPartScene.AddPoint("Button Pressed", Seat, body);
                pressed.LocalRotation = Pressed;

                var holder = body.GameObject.AddComponent<MagazineHolder>();
                holder._bulletProvider = [magazine];
                holder.touchableGO = magazineObject;
                holder.magazineHandle = handle;
                // The path's points hang on the body and not on the handle, so they do not move
                // with the magazine. The drop point has no parent.
                holder.magHandleOriginalPoint = GunPartScene.AddPoint("Seated", Seat, body);
                holder.magHandleLeavePoint = GunPartScene.AddPoint("Leave", Seat + Down * 0.5f, body);
                holder.magHandleMaximumPoint = GunPartScene.AddPoint("Out", fullyOut ?? Seat + Down, body);
                holder.magDestroyPoint = GunPartScene.AddPoint("Drop", DropPoint);
                holder.magLeaveSpeed = 2f;
                holder.magOutSound = OutSound;
                holder.magInSound = InSound;
                holder.magDropSound = DropSound;
                holder.magButton = button;
                holder.magStartRotataion = GunPartScene.AddPoint("Button Released", Seat, body);
                holder.magEndRotation = pressed;
                return (holder, magazine, handle, top, button);
            });
            Holder.interactionProvider = Armorer.Game.Interaction.InputController.instance;
            // There is no gun here to switch the holder on, so the Well does it itself.
            Holder.enableInteraction = true;
        }

        public MagazineHolder Holder { get; }

        public Magazine Magazine { get; }

        public Transform Handle { get; }

        public GameObject Top { get; }

        public GameObject Button { get; }

        public Quaternion Pressed { get; }

        public AudioClip OutSound { get; }

        public AudioClip InSound { get; }

        public AudioClip DropSound { get; }

        /// <summary>
        /// Call this before the first touch, since events raised earlier are not in the list.
        /// </summary>
        public List<string> Watch()
        {
            var log = new List<string>();
            Holder.OnInteractionStart += _ => log.Add("start");
            Holder.OnInteractionEnd += _ => log.Add("end");
            Holder.OnReturnReturned += () => log.Add("returned");
            Holder.OnMagazineLeaved += () => log.Add("leaved");
            Holder.OnMagazineLoaded += () => log.Add("loaded");
            return log;
        }
    }
}
