using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Builds a gun's inner parts on its rig from its <see cref="InternalsDefinition"/> and hands them
/// to a <see cref="GunInternals"/>, which poses them from the simulation. Each part is a node named
/// after it, under the part of the gun it moves with: the bolt (or the pump's bolt), the store,
/// or the gun's model when it turns on a pivot of its own.
/// </summary>
internal static class GunInternalsFitting
{
    private const float FiringPinRadius = 0.0014f;
    private const float FiringPinLength = 0.04f;
    private const float FiringPinReach = 0.0015f;
    private const float SpringWire = 0.0007f;

    public static GunInternals Fit(Gun gun, GunRig rig, GunDefinition definition, InternalsDefinition inner)
    {
        var internals = gun.GameObject.AddComponent<GunInternals>();
        internals.gun = gun;
        var model = rig.Root.Transform;
        var palette = rig.Palette;
        var bolt = rig.Follower?.Follower ?? rig.Bolt.Handle;
        var face = model.InverseTransformPoint(rig.Feed.ChamberInner.Position) with { X = 0f };
        var rear = face - new Vector3(0f, 0f, inner.BoltLength);

        BoltBody(model, bolt, palette, inner, face);
        var cocked = new List<PosedPart> { FiringPin(model, bolt, palette, inner, face) };
        var springs = new List<CoilSpring>();
        if (inner.RecoilSpringSeat is { } seat)
            springs.Add(Spring(model, model, bolt, palette, "RecoilSpring", seat, inner.RecoilSpringEnd ?? rear, inner.RecoilSpringRadius, 12));
        if (rig.Hammer is { } hammer)
        {
            internals.hammer = hammer.Hammer;
            internals.hammerDown = hammer.Down;
            internals.hammerCocked = hammer.Cocked;
        }
        else if (inner.HammerPivot is { } pivot)
        {
            cocked.Add(Hammer(model, palette, inner, pivot));
        }

        var trigger = rig.Trigger.Trigger;
        var triggerAt = model.InverseTransformPoint(trigger.Position);
        List<PosedPart> triggerParts = [TriggerBar(model, palette, triggerAt, inner.SearPivot), Sear(model, palette, inner.SearPivot)];
        if (inner.GasPiston is { } piston)
            Rod(model, bolt, palette, "GasPiston", piston.From, piston.To, inner.GasPistonRadius, GunSurface.Bright);
        if (inner.GasTube is { } tube)
            Rod(model, model, palette, "GasTube", tube.From, tube.To, 0.0025f, GunSurface.Steel);
        if (inner.ActionBars is { } bars)
            ActionBars(model, rig.Bolt.Handle, palette, bars.From, bars.To);

        internals.stack = Stack(rig, definition, inner, springs);
        internals.springs = [.. springs];
        internals.cockedParts = [.. cocked];
        internals.triggerParts = [.. triggerParts];
        internals.parts = [.. OutermostParts(internals)];
        internals.Shown = false;
        var xray = gun.GameObject.AddComponent<XRayView>();
        xray.internals = internals;
        xray.solidParts = [.. SolidParts(rig, inner)];
        return internals;
    }

    /// <summary>
    /// The moving parts of the mechanism the x-ray view leaves solid: the trigger, an exposed hammer,
    /// the bolt in the receiver. A slide or a pump is the shell the hand works, and a striker lives
    /// inside its bolt, so those are seen through.
    /// </summary>
    private static IEnumerable<Transform> SolidParts(GunRig rig, InternalsDefinition inner)
    {
        yield return rig.Trigger.Trigger;
        // The rounds the model shows itself: the top round on the lips, a shell at the loading port.
        if (rig.Magazine?.TopCartridge is { } top)
            yield return top.Transform;
        if (rig.Tube is { } tube)
            yield return tube.LoadingShell.Transform;
        if (rig.Hammer is { } hammer)
            yield return hammer.Hammer;
        if (rig.Follower is { } follower)
            yield return follower.Follower;
        else if (rig.Bolt.Handle.GameObject.Name != "Slide" && inner.StrikerTravel <= 0f)
            yield return rig.Bolt.Handle;
    }

    /// <summary>The inner-part nodes that have no inner part above them.</summary>
    private static IEnumerable<GameObject> OutermostParts(GunInternals internals)
    {
        foreach (var part in internals.GameObject.GetComponentsInChildren<InnerPart>(true))
        {
            var nested = false;
            for (var t = part.Transform.Parent; t is not null && !nested; t = t.Parent)
                nested = t.GameObject.GetComponent<InnerPart>() is not null;
            if (!nested)
                yield return part.GameObject;
        }
    }

    /// <summary>A node for an inner part under <paramref name="parent"/>, placed at a point given in the model's space.</summary>
    private static Transform Node(Transform model, Transform parent, string name, Vector3 atInModel, PartMeshes? meshes = null, GunPalette? palette = null)
    {
        var node = new GameObject(name).Transform;
        node.SetParent(parent, false);
        node.Position = model.TransformPoint(atInModel);
        node.Rotation = model.Rotation;
        if (meshes is not null)
        {
            node.GameObject.AddComponent<InnerPart>();
            meshes.Attach(node, palette!);
        }

        return node;
    }

    private static void BoltBody(Transform model, Transform bolt, GunPalette palette, InternalsDefinition inner, Vector3 face)
    {
        var m = new PartMeshes();
        var r = inner.BoltRadius;
        m.Rod(GunSurface.Steel, r, -inner.BoltLength, -0.002f, 0f);
        // The face: a recessed ring round the case head, the extractor's claw on the right.
        m.Pipe(GunSurface.Bright, r, r * 0.62f, -0.002f, 0f, 0f);
        m.Box(GunSurface.Bright, new Vector3(r * 0.85f, 0f, -0.009f), new Vector3(0.0022f, 0.0035f, 0.02f), 0.0005f);
        m.Box(GunSurface.Bright, new Vector3(r * 0.72f, 0f, 0.0008f), new Vector3(0.002f, 0.0035f, 0.0028f));
        Node(model, bolt, "BoltInner", face, m, palette);
    }

    private static PosedPart FiringPin(Transform model, Transform bolt, GunPalette palette, InternalsDefinition inner, Vector3 face)
    {
        var m = new PartMeshes();
        var striker = inner.StrikerTravel > 0f;
        // The pin runs the bolt's length, so the hammer strikes its back end behind the bolt.
        m.Rod(GunSurface.Bright, FiringPinRadius, -(striker ? FiringPinLength : inner.BoltLength + 0.004f), 0f, 0f);
        if (striker)
        {
            // The striker's body and its cocking piece behind the bolt.
            m.Rod(GunSurface.Steel, inner.BoltRadius * 0.45f, -inner.BoltLength * 0.9f, -FiringPinLength, 0f);
            m.Box(GunSurface.Steel, new Vector3(0f, -inner.BoltRadius * 0.5f, -inner.BoltLength - 0.006f), new Vector3(0.008f, 0.012f, 0.012f), 0.001f);
        }

        var pin = Node(model, bolt, striker ? "Striker" : "FiringPin", face + new Vector3(0f, 0f, FiringPinReach), m, palette);
        var back = striker ? inner.StrikerTravel : 0.003f;
        return Slides(pin, new Vector3(0f, 0f, -(back + FiringPinReach)));
    }

    private static PosedPart Hammer(Transform model, GunPalette palette, InternalsDefinition inner, Vector3 pivot)
    {
        var m = new PartMeshes();
        var l = inner.HammerLength;
        m.Pin(GunSurface.Steel, 0.003f, 0.012f, Vector3.Zero);
        m.Box(GunSurface.Steel, new Vector3(0f, l * 0.5f, 0f), new Vector3(0.009f, l, 0.006f), 0.001f);
        m.Box(GunSurface.Steel, new Vector3(0f, l, 0.002f), new Vector3(0.009f, 0.007f, 0.009f), 0.001f);
        var hammer = Node(model, model, "InnerHammer", pivot, m, palette);
        return Turns(hammer, inner.HammerDownAngle, inner.HammerCockedAngle);
    }

    /// <summary>The bar from the trigger's top back to the sear, drawn back as the trigger is pulled.</summary>
    private static PosedPart TriggerBar(Transform model, GunPalette palette, Vector3 trigger, Vector3 sear)
    {
        var m = new PartMeshes();
        var from = trigger + new Vector3(0f, 0.004f, 0f);
        var to = sear + new Vector3(0f, -0.002f, 0.004f);
        InternalShapes.Bar(m, GunSurface.Bright, 0.0014f, Vector3.Zero, to - from, 6);
        m.Box(GunSurface.Bright, Vector3.Zero, new Vector3(0.004f, 0.004f, 0.004f), 0.0008f);
        return Slides(Node(model, model, "TriggerBar", from, m, palette), new Vector3(0f, 0f, -0.004f));
    }

    /// <summary>The sear: a short lever that lets go of the hammer as its front is pressed down.</summary>
    private static PosedPart Sear(Transform model, GunPalette palette, Vector3 pivot)
    {
        var m = new PartMeshes();
        m.Pin(GunSurface.Steel, 0.0022f, 0.01f, Vector3.Zero);
        m.Side(GunSurface.Bright, 0.006f, 0f, [-0.008f, 0.0035f, 0.006f, 0.002f, 0.007f, -0.002f, -0.008f, -0.002f]);
        return Turns(Node(model, model, "Sear", pivot, m, palette), 0f, -14f);
    }

    /// <summary>A part that slides <paramref name="by"/> (in its own axes) from where it stands when worked.</summary>
    private static PosedPart Slides(Transform part, Vector3 by) => new()
    {
        part = part,
        restPosition = part.LocalPosition,
        restRotation = part.LocalRotation,
        workedPosition = part.LocalPosition + Vector3.Transform(by, part.LocalRotation),
        workedRotation = part.LocalRotation,
    };

    /// <summary>A part that turns about its own X from <paramref name="rest"/> to <paramref name="worked"/> degrees.</summary>
    private static PosedPart Turns(Transform part, float rest, float worked) => new()
    {
        part = part,
        restPosition = part.LocalPosition,
        restRotation = part.LocalRotation * QuaternionMath.Euler(rest, 0f, 0f),
        workedPosition = part.LocalPosition,
        workedRotation = part.LocalRotation * QuaternionMath.Euler(worked, 0f, 0f),
    };

    private static void Rod(Transform model, Transform parent, GunPalette palette, string name, Vector3 from, Vector3 to, float radius, GunSurface surface)
    {
        var m = new PartMeshes();
        InternalShapes.Bar(m, surface, radius, Vector3.Zero, to - from, 12);
        Node(model, parent, name, from, m, palette);
    }

    private static void ActionBars(Transform model, Transform pump, GunPalette palette, Vector3 from, Vector3 to)
    {
        var m = new PartMeshes();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var offset = new Vector3(side * 0.011f, 0f, 0f);
            m.Box(GunSurface.Bright, offset + (to - from) * 0.5f, new Vector3(0.0025f, 0.005f, (to - from).Length()), 0.0005f);
        }

        Node(model, pump, "ActionBars", from, m, palette);
    }

    /// <summary>A coil between a seat fixed in <paramref name="seatParent"/> and an end riding on <paramref name="mover"/>.</summary>
    private static CoilSpring Spring(Transform model, Transform seatParent, Transform mover, GunPalette palette, string name, Vector3 seatAt, Vector3 endAt, float radius, int turns)
    {
        var seat = Node(model, seatParent, name + "Seat", seatAt);
        var end = Node(model, mover, name + "End", endAt);
        var m = new PartMeshes();
        InternalShapes.Coil(m, GunSurface.Steel, radius, SpringWire, turns);
        var coil = RigNodesOf(seat, name, m, palette);
        var spring = new CoilSpring { coil = coil, seat = seat, movingEnd = end };
        spring.Pose();
        return spring;
    }

    private static Transform RigNodesOf(Transform parent, string name, PartMeshes m, GunPalette palette)
    {
        var node = new GameObject(name).Transform;
        node.SetParent(parent, false);
        node.GameObject.AddComponent<InnerPart>();
        m.Attach(node, palette);
        return node;
    }

    /// <summary>
    /// The rounds in the store and its follower and spring. A magazine's rounds stand below the
    /// model's top round down the column (alternating sides in a double stack, bending with a
    /// curved body); a tube's lie nose forward from its rear end.
    /// </summary>
    private static CartridgeStack? Stack(GunRig rig, GunDefinition definition, InternalsDefinition inner, List<CoilSpring> springs)
    {
        var capacity = definition.Store.Capacity;
        var most = capacity;
        foreach (var store in definition.Regions.Stores)
            most = Math.Max(most, store.Capacity);
        var calibre = rig.Feed.Calibre;
        var radius = CartridgeModel.Radius(calibre);
        Transform host;
        Vector3 start;
        Quaternion turn;
        Vector3 down;
        GameObject? top = null;
        if (rig.Tube is { } tube)
        {
            host = tube.Tube;
            start = inner.TubeStart;
            turn = Quaternion.Identity;
            down = Vector3.UnitZ * MathF.Min(CartridgeModel.Length(calibre) + 0.001f, inner.StackLength / capacity);
        }
        else if (rig.Magazine is { } magazine)
        {
            host = magazine.Magazine.Transform;
            top = magazine.TopCartridge;
            start = top?.Transform.LocalPosition ?? Vector3.Zero;
            turn = top?.Transform.LocalRotation ?? Quaternion.Identity;
            var natural = 2f * radius * (inner.Stagger > 0f ? 0.74f : 1.02f);
            down = -Vector3.UnitY * MathF.Min(natural, inner.StackLength / capacity);
        }
        else
        {
            return null;
        }

        var stack = new GameObject("RoundStack").Transform;
        stack.SetParent(host, false);
        stack.GameObject.AddComponent<InnerPart>();
        var slots = Slots(start, turn, down, inner, most + 1);
        var rounds = new GameObject[top is null ? most : most - 1];
        var first = top is null ? 0 : 1;
        for (var i = 0; i < rounds.Length; i++)
        {
            var round = CartridgeModel.Build(calibre, rig.Palette).Root;
            round.Name = "Round" + i;
            round.Transform.SetParent(stack, false);
            round.Transform.LocalPosition = slots[i + first].Position;
            round.Transform.LocalRotation = slots[i + first].Rotation;
            round.SetActive(false);
            rounds[i] = round;
        }

        var follower = Follower(stack, rig.Palette, calibre, rig.Tube is not null);
        var positions = new Vector3[most + 1];
        var rotations = new Quaternion[most + 1];
        for (var c = 0; c <= most; c++)
        {
            var slot = slots[c];
            positions[c] = slot.Position with { X = 0f };
            rotations[c] = slot.Rotation;
        }

        var floorSlot = slots[Math.Min(capacity, most)];
        var seat = new GameObject("MagazineSpringSeat").Transform;
        seat.SetParent(stack, false);
        seat.LocalPosition = (floorSlot.Position + Vector3.Transform(down, floorSlot.Rotation) * 0.6f) with { X = 0f };
        seat.LocalRotation = floorSlot.Rotation;
        var m = new PartMeshes();
        InternalShapes.Coil(m, GunSurface.Steel, rig.Tube is null ? radius * 1.1f : radius * 0.85f, SpringWire * 1.3f, 10);
        var coil = RigNodesOf(seat, "MagazineSpring", m, rig.Palette);
        springs.Add(new CoilSpring { coil = coil, seat = seat, movingEnd = follower });
        return new CartridgeStack { top = top, rounds = rounds, follower = follower, followerPositions = positions, followerRotations = rotations };
    }

    private static (Vector3 Position, Quaternion Rotation)[] Slots(Vector3 start, Quaternion turn, Vector3 step, InternalsDefinition inner, int count)
    {
        var slots = new (Vector3, Quaternion)[count];
        var at = start;
        var bend = 0f;
        var length = step.Length();
        for (var k = 0; k < count; k++)
        {
            var rotation = QuaternionMath.Euler(-bend, 0f, 0f) * turn;
            var side = k == 0 || inner.Stagger <= 0f ? 0f : (k % 2 == 1 ? inner.Stagger : -inner.Stagger);
            slots[k] = (at with { X = side }, rotation);
            at += Vector3.Transform(step, QuaternionMath.Euler(-bend, 0f, 0f));
            bend += inner.StackCurve * length;
        }

        return slots;
    }

    /// <summary>The follower: a plate under the lowest round, its front end raised like the real one.</summary>
    private static Transform Follower(Transform stack, GunPalette palette, Calibre calibre, bool tube)
    {
        var m = new PartMeshes();
        var r = CartridgeModel.Radius(calibre);
        var length = CartridgeModel.Length(calibre);
        if (tube)
            m.Rod(GunSurface.Polymer, r * 0.95f, 0f, 0.012f, 0f);
        else
            m.Box(GunSurface.Polymer, new Vector3(0f, -r - 0.002f, length * 0.5f), new Vector3(r * 3.2f, 0.004f, length * 1.05f), 0.001f);
        var node = new GameObject("Follower").Transform;
        node.SetParent(stack, false);
        node.GameObject.AddComponent<InnerPart>();
        m.Attach(node, palette);
        return node;
    }
}
