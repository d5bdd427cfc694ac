/*
 * Builds the rig of each gun and checks its measures, object names, feed way, magazine way and
 * selector turns, then the special mechanisms of single guns. The checks share one set of axes: +Z
 * points to the muzzle, +Y up, +X to the side of the ejection port, with the trigger near the
 * origin. Tests of moving parts measure first, set the pose the rig gives by hand, and measure
 * again; no host step is needed between. GunBounds and HighestPoint read the results from the
 * meshes in world space.
 */
using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Tests.Kit;

namespace Armorer.Game.Tests.Guns.Models;

public sealed class GunModelTests : IDisposable
{
    /// <summary>Overall length along +Z each kind of gun should have, in metres.</summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "0", 0.86f, 0.95f },
        { "1", 0.55f, 0.68f },
        { "2", 0.18f, 0.25f },
        { "3", 0.95f, 1.15f },
        { "4", 0.9f, 1.1f },
        { "5", 1.1f, 1.22f },
        { "6", 0.78f, 0.9f },
    };

    /// <summary>
    /// Taken from GunModels, so a new id joins these theories by itself, whereas Lengths lists its
    /// ids by hand and needs a row of its own.
    /// </summary>
    public static TheoryData<string> Ids => new(GunModels.Ids);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Lengths))]
    public void StandsAtTheTriggerWithItsMuzzleForwardInRealProportions(string id, float minLength, float maxLength)
    {
        var rig = GunModels.Build(id);
        var bounds = GunBounds(rig.Root);

        Assert.InRange(bounds.Size.Z, minLength, maxLength);
        // The length of a position is its distance from the world origin, so the trigger may stand
        // at most 2 cm away from it.
        Assert.InRange(rig.Trigger.Trigger.Position.Length(), 0f, 0.02f);
        // Only the rear limit is set: the muzzle point may lie up to 1 cm behind the foremost
        // mesh, or ahead of it.
        Assert.True(rig.Muzzle.Position.Z > bounds.Max.Z - 0.01f, $"the muzzle at {rig.Muzzle.Position.Z} is not at the front ({bounds.Max.Z})");
        Assert.True(rig.Muzzle.Position.Z > rig.Feed.ChamberInner.Position.Z);
        Assert.True(rig.Grip.Position.Y < rig.Muzzle.Position.Y, "the grip hangs below the bore");
        Assert.True(rig.Sights.Rear.Position.Y > rig.Muzzle.Position.Y && rig.Sights.Front.Position.Y > rig.Muzzle.Position.Y, "the sights sit above the bore");
        Assert.True(rig.Sights.Front.Position.Z > rig.Sights.Rear.Position.Z);
        Assert.InRange(bounds.Size.X, 0.02f, 0.16f);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void DrawsInFewCallsWithWellFormedMeshes(string id)
    {
        var rig = GunModels.Build(id);
        var renderers = rig.Root.GetComponentsInChildren<MeshRenderer>();

        // Every draw call costs about 10 microseconds on the software renderer.
        Assert.InRange(renderers.Length, 6, 24);
        Assert.All(renderers, r =>
        {
            Assert.NotNull(r.SharedMaterial);
            MeshChecks.AssertWellFormed(r.Mesh!);
        });
        Assert.NotEmpty(rig.Body.GetComponentsInChildren<MeshRenderer>());
        Assert.NotEmpty(rig.Bolt.Handle.GetComponentsInChildren<MeshRenderer>());
        Assert.NotEmpty(rig.Trigger.Trigger.GetComponentsInChildren<MeshRenderer>());
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void NamesEveryObjectOnceAmongItsSiblingsSoPathsFindIt(string id)
    {
        var rig = GunModels.Build(id);

        // Find walks down by name, so siblings of the same name would make a path ambiguous. With
        // that ruled out over the whole tree, each part's path must lead back to the same object.
        AssertSiblingNamesUnique(rig.Root.Transform);
        foreach (var part in RigTransforms(rig))
        {
            var path = PathFrom(rig.Root.Transform, part);
            Assert.Same(part, rig.Root.Transform.Find(path));
        }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void FeedsCartridgesAlongAWayTheBoltCanClear(string id)
    {
        var rig = GunModels.Build(id);
        var bolt = rig.Bolt;
        var feed = rig.Feed;
        var inner = feed.ChamberInner.LocalPosition;
        var enter = feed.Path[^1].Point.Position;
        // Dividing by the bolt's travel puts the distance on the bolt's own scale, 0 at rest and 1
        // fully back: 0.03 still to go on a travel of 0.10 gives 0.3.
        var pushStart = Vector3.Distance(feed.ChamberInner.Position, enter) / bolt.Travel;
        // How far a case has to be drawn to clear the chamber, as a length and not as a share of
        // the travel.
        var extract = Vector3.Distance(feed.ChamberOuter.LocalPosition, inner);

        Assert.Same(bolt.Carrier, bolt.Handle.Parent);
        Assert.Equal(bolt.Rest.LocalPosition, bolt.Handle.LocalPosition);
        Assert.True(bolt.Far.LocalPosition.Z < bolt.Rest.LocalPosition.Z, "the bolt is drawn back towards the stock");
        // With the chamber at 0.10 and a travel of 0.12, the next round may start no further back
        // than -0.02, give or take 1 mm; otherwise the bolt could not push it from behind.
        Assert.True(feed.FeedStart.LocalPosition.Z >= inner.Z - bolt.Travel - 0.001f, "the bolt face at full travel must get behind the next round");
        Assert.True(feed.FeedStart.Position.Z < enter.Z + 0.001f && enter.Z < feed.ChamberInner.Position.Z);
        // X is where loading starts and Y where it ends, and the value falls as the bolt runs
        // forward, so X is the larger. Loading must end before the push into the chamber begins:
        // 0.9 and 0.4 pass with a pushStart of 0.3.
        Assert.True(pushStart < feed.LoadStartAndEnd.Y && feed.LoadStartAndEnd.Y < feed.LoadStartAndEnd.X && feed.LoadStartAndEnd.X <= 1f);
        Assert.InRange(feed.MaxLockNormalized, 0f, pushStart);
        // The share is turned back into a length: an exit at 0.6 of a 0.10 travel is 0.06, enough
        // for a case that needs 0.055.
        Assert.True(bolt.ExitNormalized * bolt.Travel >= extract - 0.001f, "a shell is thrown only once it is out of the chamber");
        Assert.InRange(bolt.ExitNormalized, 0.3f, 0.95f);
        // Null means the gun has no such lock position. Where there is one, it lies at or behind
        // the exit point, so the shell is out before the bolt is caught.
        if (bolt.LockNormalized is { } locked)
            Assert.InRange(locked, bolt.ExitNormalized, 1f);
        Assert.True(feed.EjectionPort.Position.X > 0f, "the port faces the right, towards the side view");
        Assert.InRange(feed.EjectionPort.Position.Z, feed.ChamberOuter.Position.Z - 0.02f, feed.ChamberInner.Position.Z);
        // Steeply up out of the port, so the shell clears the gun whichever side its throw leans to.
        Assert.All(feed.ThrowTo, t =>
        {
            var d = t.Position - feed.EjectionPort.Position;
            // A rise of 1.0 allows a lean of 0.2 to either side, about 11 degrees from upright.
            // The lean along the gun is not limited.
            Assert.True(d.Y > 0.5f && MathF.Abs(d.X) < 0.2f * d.Y, $"a throw towards {d} from the port");
        });
        Assert.All(feed.Path, p => Assert.True(p.SpeedFactor > 0f));
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void DetachableMagazinesComeOutAlongTheirPathWithARoundOnTop(string id)
    {
        var rig = GunModels.Build(id);
        // A gun without a detachable magazine must have a tube instead, and the remaining checks
        // do not apply to it.
        if (rig.Magazine is not { } mag)
        {
            Assert.NotNull(rig.Tube);
            return;
        }

        var seated = mag.Seated.Position;
        Assert.Equal(seated, mag.Handle.Position);
        Assert.Same(mag.Handle, mag.Magazine.Transform.Parent);
        // Distances are measured from the seated place, so the magazine passes Leave before it
        // reaches Out.
        Assert.True(Vector3.Distance(seated, mag.Leave.Position) < Vector3.Distance(seated, mag.Out.Position));
        Assert.True(mag.Out.Position.Y < seated.Y && mag.Drop.Position.Y < mag.Out.Position.Y, "magazines come out downwards");
        Assert.NotNull(mag.TopCartridge!.Transform.Find("Head"));
        Assert.True(Vector3.Distance(mag.TopCartridge!.Transform.Position, rig.Feed.FeedStart.Position) < 0.02f, "the round on the lips is where the bolt picks it up");
        // The button is optional, but a gun that has one needs both of its end positions.
        if (mag.Button is not null)
            Assert.True(mag.ButtonReleased is not null && mag.ButtonPressed is not null);
    }

    [Fact]
    public void TheSubmachineGunHasEveryControlOfTheFirstGunOperated()
    {
        var rig = GunModels.Build("1");

        Assert.True(rig.Trigger.Rotates);
        Assert.NotNull(rig.Safety?.Auto);
        Assert.NotNull(rig.Safety?.Single);
        // The lever is built in the lock position, so the gun starts on safe.
        Assert.Equal(rig.Safety!.Lock.Rotation, rig.Safety.Lever.Rotation);
        Assert.NotNull(rig.Bolt.LockNormalized);
        Assert.NotNull(rig.Magazine?.Button);
        Assert.NotNull(rig.Stock);
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void SelectorPositionsAreDistinctTurnsOfTheLever(string id)
    {
        var rig = GunModels.Build(id);
        if (rig.Safety is not { } safety)
            return;

        // Any of the three may be null; OfType drops the nulls, so only the positions this gun has
        // are compared.
        Transform?[] positions = [safety.Lock, safety.Auto, safety.Single];
        var present = positions.OfType<Transform>().ToList();
        Assert.True(present.Count >= 2);
        // The positions share the lever's place and may differ only in rotation, since the lever
        // turns and does not slide.
        Assert.All(present, p => Assert.Equal(safety.Lever.Position, p.Position));
        for (var i = 0; i < present.Count; i++)
        {
            // Starting after i takes each pair once: three positions give 0 with 1, 0 with 2, and
            // 1 with 2.
            for (var j = i + 1; j < present.Count; j++)
                Assert.True(QuaternionMath.Angle(present[i].Rotation, present[j].Rotation) > 5f, $"{present[i].GameObject.Name} and {present[j].GameObject.Name} are the same position");
        }
    }

    [Fact]
    public void PullingARotatingTriggerSwingsItsBladeBack()
    {
        var rig = GunModels.Build("1");
        var blade = rig.Trigger.Trigger.GetComponentsInChildren<MeshRenderer>()[0];
        // The smallest Z is the rearmost point of the blade. It is stored as a number before the
        // turn, and the pull must move it back by more than 4 mm.
        var before = blade.Bounds.Min.Z;

        rig.Trigger.Trigger.LocalRotation = QuaternionMath.Euler(rig.Trigger.PulledAngle, 0f, 0f);

        Assert.True(blade.Bounds.Min.Z < before - 0.004f);
    }

    [Fact]
    public void ThePistolSlideCocksAnExposedHammerAndItsTriggerSlides()
    {
        var rig = GunModels.Build("2");
        var hammer = rig.Hammer!;

        Assert.False(rig.Trigger.Rotates);
        // A sliding trigger is described by two points instead of an angle, and the pulled one
        // lies nearer the stock.
        Assert.True(rig.Trigger.SlidePulled!.Position.Z < rig.Trigger.SlideRest!.Position.Z);
        Assert.Null(rig.Safety);
        Assert.Equal(hammer.Down.Rotation, hammer.Hammer.Rotation);
        // The spur is found as the highest vertex of the hammer. It is searched for again after
        // the turn, so the second point may be a different vertex.
        var spurDown = HighestPoint(hammer.Hammer);
        hammer.Hammer.Rotation = hammer.Cocked.Rotation;
        Assert.True(HighestPoint(hammer.Hammer).Z < spurDown.Z - 0.01f, "cocking lays the hammer back");
    }

    [Fact]
    public void ThePumpWorksTheBoltThroughAFollowerAndFeedsFromATube()
    {
        var rig = GunModels.Build("3");
        var follower = rig.Follower!;

        Assert.Null(rig.Magazine);
        Assert.False(rig.Tube!.LoadingShell.ActiveSelf);
        Assert.Equal(follower.Follower.Position, follower.Target.Position);
        // The trigger is near the origin, so this puts the middle of the pump's meshes more than
        // 20 cm ahead of it.
        Assert.True(GunBounds(rig.Bolt.Handle.GameObject).Center.Z > 0.2f, "the pump is the fore-end, ahead of the receiver");
        rig.Bolt.Handle.LocalPosition = rig.Bolt.Far.LocalPosition;
        // The target moves with the handle at once, without a step of the host, and at full draw
        // it must stand exactly at Far.
        Assert.Equal(rig.Bolt.Far.Position, follower.Target.Position);
    }

    [Fact]
    public void TheSniperBoltTurnsUpBeforeItIsDrawnAndCarriesAScopeAndBipod()
    {
        var rig = GunModels.Build("5");
        var turn = rig.TurnBolt!;
        var handle = rig.Bolt.Handle;

        // A down angle of -60 is read back as 300 degrees, and SignedZ turns it into -60 again
        // before the comparison.
        Assert.Equal(turn.DownAngle, SignedZ(handle.LocalEulerAngles.Z), 2);
        // The lowest vertex with the handle down is set against the highest with it up, so the
        // measured lift includes the size of the knob itself.
        var knobDown = HighestPoint(handle, lowest: true);
        handle.LocalRotation = QuaternionMath.Euler(0f, 0f, turn.UpAngle);
        Assert.True(HighestPoint(handle).Y > knobDown.Y + 0.04f, "turning the handle up lifts the knob");
        Assert.NotNull(rig.Sights.Scope);
        // At least one mesh of the scope needs a see-through material, or the view through it
        // would be blocked.
        Assert.Contains(rig.Sights.Scope!.GetComponentsInChildren<MeshRenderer>(), r => r.SharedMaterial!.Transparent);

        var legs = rig.FlipHandle!;
        // Measured on the folded legs first; unfolding must then bring the lowest point down by
        // more than 10 cm.
        var folded = GunBounds(legs.Lever.GameObject).Min.Y;
        legs.Lever.LocalRotation = QuaternionMath.Euler(legs.UnfoldedEuler);
        Assert.True(GunBounds(legs.Lever.GameObject).Min.Y < folded - 0.1f, "unfolded legs stand down");
        Assert.True(rig.SlideHandle!.Max.Position.Y > rig.SlideHandle.Min.Position.Y);
    }

    [Fact]
    public void TheAmericanRifleHasADustCoverAKnobBehindTheBoltAndASlidingStock()
    {
        var rig = GunModels.Build("6");
        var cover = rig.DustCover!;
        var knob = rig.ChargingKnob!;
        var stock = rig.Stock!;

        // The stop is a child of the bolt handle and the knob is not. They start in the same
        // place, but drawing the bolt takes only the stop along by parentage.
        Assert.Same(rig.Bolt.Handle, knob.Stop.Parent);
        Assert.NotSame(rig.Bolt.Handle, knob.Knob.Parent);
        Assert.Equal(knob.Stop.Position, knob.Knob.Position);
        Assert.True(knob.Knob.Position.Z < rig.Feed.ChamberOuter.Position.Z, "the charging handle is at the back of the upper");
        // The largest X is the outermost point on the port's side, which is where the cover has to
        // swing.
        var closed = GunBounds(cover.Cover.GameObject).Max.X;
        cover.Cover.LocalEulerAngles = cover.OpenEuler;
        Assert.True(GunBounds(cover.Cover.GameObject).Max.X > closed + 0.01f, "the cover swings out to open");
        Assert.NotNull(rig.GrabHandle);

        // The overall length with the stock as built; collapsing it must take off between 5 and 12
        // cm.
        var extended = GunBounds(rig.Root).Size.Z;
        stock.Stock.LocalPosition = stock.Collapsed.LocalPosition;
        Assert.InRange(extended - GunBounds(rig.Root).Size.Z, 0.05f, 0.12f);
    }

    [Fact]
    public void TheAssaultRifleSafetyStopsTheCarrierShortOfTheExit()
    {
        var rig = GunModels.Build("0");
        var stop = rig.SafeBoltStop!;
        // Puts the stop on the bolt's scale from 0 to 1: 3 cm on a travel of 10 cm is 0.3. With
        // the exit at 0.6 the limit below is 0.5, so a bolt stopped by the safety cannot reach the
        // point where a shell is thrown.
        var travelWhenSafe = Vector3.Distance(stop.LocalPosition, rig.Bolt.Rest.LocalPosition) / rig.Bolt.Travel;

        Assert.Same(rig.Bolt.Carrier, stop.Parent);
        Assert.InRange(travelWhenSafe, 0.05f, rig.Bolt.ExitNormalized - 0.1f);
        Assert.Null(rig.Bolt.LockNormalized);
    }

    /// <summary>Angles come back in [0, 360); the rig's are signed.</summary>
    private static float SignedZ(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    /// <summary>
    /// Merges the world-space boxes of the active renderers, so a pose set just before the call
    /// shows in the result. The object must have at least one renderer, since the first one gives
    /// the starting box.
    /// </summary>
    private static Bounds GunBounds(GameObject root)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>();
        var bounds = renderers[0].Bounds;
        foreach (var r in renderers)
            bounds = bounds.Encapsulate(r.Bounds);
        return bounds;
    }

    /// <summary>The highest (or lowest) vertex, in world space, of the meshes under a part.</summary>
    private static Vector3 HighestPoint(Transform part, bool lowest = false)
    {
        // The zero counts for nothing until found is set. Without that flag, a part lying wholly
        // below the origin would give the origin as its highest point. A part with no vertices
        // does return zero.
        var best = Vector3.Zero;
        var found = false;
        foreach (var r in part.GetComponentsInChildren<MeshRenderer>())
        {
            foreach (var v in r.Mesh!.Vertices)
            {
                // Vertices are stored in the mesh's own space, so they are carried into the world
                // to show the part's present turn.
                var w = r.Transform.TransformPoint(v);
                if (!found || (lowest ? w.Y < best.Y : w.Y > best.Y))
                    best = w;
                found = true;
            }
        }

        return best;
    }

    /// <summary>
    /// The parts whose paths are tested. Optional ones are given only when the rig has them, and
    /// each must lie under the rig's root, because PathFrom climbs until it meets it.
    /// </summary>
    private static IEnumerable<Transform> RigTransforms(GunRig rig)
    {
        yield return rig.Body;
        yield return rig.Trigger.Trigger;
        yield return rig.Bolt.Handle;
        yield return rig.Bolt.Rest;
        yield return rig.Bolt.Far;
        yield return rig.Feed.ChamberInner;
        yield return rig.Feed.FeedStart;
        yield return rig.Feed.EjectionPort;
        foreach (var p in rig.Feed.Path)
            yield return p.Point;
        yield return rig.Muzzle;
        yield return rig.Grip;
        if (rig.Safety is { } s)
            yield return s.Lever;
        if (rig.Magazine is { } m)
        {
            yield return m.Handle;
            yield return m.Magazine.Transform;
            yield return m.Out;
        }

        if (rig.Stock is { } stock)
            yield return stock.Stock;
    }

    private static string PathFrom(Transform root, Transform t)
    {
        var names = new List<string>();
        // Climbs from the part to the root and puts each name in front, leaving out the root's
        // own, as Find starts below it: C under B under A gives A/B/C. A part outside the root
        // would run into a null parent and throw.
        for (var p = t; p != root; p = p.Parent!)
            names.Insert(0, p.GameObject.Name);
        return string.Join('/', names);
    }

    /// <summary>
    /// Goes down the whole tree, comparing names only among children of one parent, so parts in
    /// different branches may share a name.
    /// </summary>
    private static void AssertSiblingNamesUnique(Transform t)
    {
        var names = t.Children.Select(c => c.GameObject.Name).ToList();
        Assert.True(names.Count == names.Distinct().Count(), $"{t.GameObject.Name} has children of the same name: {string.Join(", ", names)}");
        foreach (var c in t.Children)
            AssertSiblingNamesUnique(c);
    }
}
