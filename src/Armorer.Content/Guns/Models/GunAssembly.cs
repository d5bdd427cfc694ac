using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// The common skeleton of a gun model: the root at the trigger, the static body gathered into one
/// mesh per surface, the bolt carrier's space, and the named points every mechanism reads.
/// </summary>
internal sealed class GunAssembly
{
    public GunAssembly(string rootName)
    {
        Root = new GameObject(rootName).Transform;
        Carrier = RigNodes.Node(Root, "BoltCarrier", Vector3.Zero);
    }

    public GunPalette Palette { get; } = new();

    public Transform Root { get; }

    /// <summary>Pieces that never move; they become the "Body" object's renderers.</summary>
    public PartMeshes Body { get; } = new();

    /// <summary>The carrier's space: its axes are the gun's, so bolt travel runs along -Z.</summary>
    public Transform Carrier { get; }

    public Transform Node(string name, Vector3 localPosition, Vector3 localEulerDegrees = default, Transform? parent = null) =>
        RigNodes.Node(parent ?? Root, name, localPosition, localEulerDegrees);

    public Transform Part(string name, Vector3 localPosition, PartMeshes meshes, Transform? parent = null, Vector3 localEulerDegrees = default) =>
        RigNodes.Part(parent ?? Root, name, localPosition, meshes, Palette, localEulerDegrees);

    public Transform BuildBody()
    {
        var body = RigNodes.Node(Root, "Body", Vector3.Zero);
        body.SetAsFirstSibling();
        Body.Attach(body, Palette);
        return body;
    }

    /// <summary>A trigger that turns about X at <paramref name="pivot"/>, with a blade of the given length.</summary>
    public TriggerRig RotatingTrigger(Vector3 pivot, float bladeLength, float pulledAngle, GunSurface surface = GunSurface.Steel)
    {
        var m = new PartMeshes();
        GunShapes.TriggerBlade(m, surface, bladeLength);
        return new TriggerRig(Part("Trigger", pivot, m), pulledAngle);
    }

    /// <summary>
    /// A selector lever turning about X at <paramref name="pivot"/>; the position points carry
    /// rotations about X in degrees (null for a position the selector lacks).
    /// </summary>
    public SafetyRig Safety(Vector3 pivot, PartMeshes lever, float lockAngle, float? autoAngle, float? singleAngle)
    {
        var part = Part("Safety", pivot, lever, localEulerDegrees: new Vector3(lockAngle, 0f, 0f));
        Transform? Position(string name, float? angle) => angle is { } a ? Node(name, pivot, new Vector3(a, 0f, 0f)) : null;
        return new SafetyRig(part, Position("SafetyLock", lockAngle)!, Position("SafetyAuto", autoAngle), Position("SafetySingle", singleAngle));
    }

    /// <summary>
    /// The bolt handle at rest at <paramref name="restPosition"/> (the carrier's origin unless given)
    /// and drawn back <paramref name="travel"/> metres along -Z.
    /// </summary>
    public BoltRig Bolt(PartMeshes handle, float travel, float exitNormalized, float? lockNormalized, string name = "BoltHandle", Vector3 restPosition = default, Vector3 restEuler = default)
    {
        var part = Part(name, restPosition, handle, Carrier, restEuler);
        var rest = Node("BoltRest", restPosition, parent: Carrier);
        var far = Node("BoltFar", restPosition - new Vector3(0f, 0f, travel), parent: Carrier);
        return new BoltRig(Carrier, part, rest, far, exitNormalized, lockNormalized);
    }

    /// <summary>
    /// The cartridge's way: it waits at <paramref name="feedStart"/> nose-up by <paramref name="feedTilt"/>
    /// degrees, rides through <paramref name="via"/> to the chamber mouth <paramref name="enterZ"/> on the
    /// bore line, and is chambered with its base at <paramref name="breechZ"/>. A spent shell is thrown
    /// up out of <paramref name="ejectionPort"/>, leaning <paramref name="throwSide"/> metres to the right
    /// over its metre of rise (to the left where it is less than zero).
    /// </summary>
    public FeedRig Feed(Calibre calibre, float boreY, float breechZ, float extractLength, Vector3 feedStart, float feedTilt, Vector3 via, float viaTilt, float enterZ, Vector2 loadStartAndEnd, float maxLockNormalized, Vector3 ejectionPort, float throwSide = 0.02f)
    {
        var inner = Node("ChamberInner", new Vector3(0f, boreY, breechZ), parent: Carrier);
        var outer = Node("ChamberOuter", new Vector3(0f, boreY, breechZ - extractLength), parent: Carrier);
        var start = Node("FeedStart", feedStart, new Vector3(-feedTilt, 0f, 0f), Carrier);
        var path = Node("FeedPath", Vector3.Zero, parent: Carrier);
        FeedPoint[] points =
        [
            new(Node("Lips", via, new Vector3(-viaTilt, 0f, 0f), path), 1f),
            new(Node("ChamberMouth", new Vector3(0f, boreY, enterZ), parent: path), 1.5f),
        ];
        var port = Node("EjectionPort", ejectionPort);
        var throws = Node("ShellThrow", Vector3.Zero);
        // Kicked up hard and only just out to the side: at the activity's side view, with the
        // camera under a metre away, a shell flung a real gun's metre to the right would land behind
        // the player; this way it tumbles up out of the port and lands on the mat in front of the gun.
        Transform[] throwTo =
        [
            Node("Right", ejectionPort + new Vector3(throwSide, 0.95f, 0.05f), parent: throws),
            Node("RightHigh", ejectionPort + new Vector3(throwSide * 0.5f, 1f, 0f), parent: throws),
            Node("RightBack", ejectionPort + new Vector3(throwSide * 1.25f, 0.9f, -0.06f), parent: throws),
        ];
        return new FeedRig(calibre, inner, outer, start, points, loadStartAndEnd, maxLockNormalized, throwTo, port);
    }

    /// <summary>
    /// A detachable magazine seated at <paramref name="seated"/> (its meshes are relative to that
    /// point), pulled out through the leave and out points, dropped to <paramref name="drop"/>.
    /// </summary>
    public MagazineRig Magazine(PartMeshes magazine, Calibre calibre, Vector3 seated, Vector3 seatedEuler, Vector3 leave, Vector3 leaveEuler, Vector3 outPoint, Vector3 outEuler, Vector3 drop, Vector3 topCartridge, float topCartridgeTilt)
    {
        var holder = Node("MagazineHolder", Vector3.Zero);
        var seat = Node("MagSeated", seated, seatedEuler, holder);
        var leavePoint = Node("MagLeave", leave, leaveEuler, holder);
        var outP = Node("MagOut", outPoint, outEuler, holder);
        var dropPoint = Node("MagDrop", drop, seatedEuler, holder);
        var handle = Node("MagazineHandle", seated, seatedEuler, holder);
        var mag = Part("Magazine", Vector3.Zero, magazine, handle);
        var top = CartridgeModel.Build(calibre, Palette).Root;
        top.Name = "TopCartridge";
        top.Transform.SetParent(mag, false);
        top.Transform.LocalPosition = topCartridge;
        top.Transform.LocalRotation = QuaternionMath.Euler(-topCartridgeTilt, 0f, 0f);
        return new MagazineRig(holder, handle, mag.GameObject, top, seat, leavePoint, outP, dropPoint);
    }

    /// <summary>A sight line from the rear sight to the front sight.</summary>
    public SightsRig Sights(Vector3 rear, Vector3 front, GameObject? scope = null, float lensRadius = 0f) =>
        new(Node("RearSight", rear), Node("FrontSight", front), scope, lensRadius);
}
