/*
 * Builds the pump shotgun's meshes and the rig of transforms its mechanics attach to. Build fills
 * the static body's mesh set first, adds the moving parts and empty nodes to the same GunAssembly,
 * and turns the body pieces into a transform only while filling in the returned GunRig. The
 * fore-end, bolt and tube are drawn in gun coordinates where they sit at rest, so the shared bore,
 * tube and port constants keep the separate pieces lined up.
 */
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// Gun "3": a 12 gauge pump-action shotgun, 1.05 m: a rounded steel receiver, a long barrel with
/// a ventilated rib and a bead, the tube magazine under it, a grooved walnut fore-end on action
/// bars that works the bolt, a walnut stock with a rubber pad, and the loading port underneath.
/// </summary>
public static class PumpShotgunModel
{
    private const float BoreY = 0.058f;
    private const float TubeY = 0.031f;
    /// <summary>
    /// The fore-end's rear edge rests at z 0.26, so a full stroke brings it to 0.17, just 10 mm
    /// clear of the receiver's front at 0.16.
    /// </summary>
    private const float Travel = 0.09f;
    private static readonly Vector3 ReceiverMin = new(-0.018f, 0.006f, -0.09f);
    private static readonly Vector3 ReceiverMax = new(0.018f, 0.078f, 0.16f);
    private static readonly Vector2 PortZ = new(0.03f, 0.11f);
    private static readonly Vector2 PortY = new(0.044f, 0.072f);

    public static GunRig Build()
    {
        var gun = new GunAssembly("PumpShotgun");
        Body(gun.Body);

        var trigger = gun.RotatingTrigger(new Vector3(0f, 0.002f, 0f), 0.032f, 16f);
        var bolt = gun.Bolt(ForeEnd(), Travel, exitNormalized: 0.8f, lockNormalized: null, name: "Pump");
        // A child of the pump's handle, so it moves with the fore-end; the follower pairs it with
        // the separate bolt part. Both start at the origin and so coincide at rest.
        var target = gun.Node("BoltTarget", Vector3.Zero, parent: bolt.Handle);
        var boltMesh = new PartMeshes();
        // At rest the bolt spans z 0.02 to 0.158 and fills the port (0.03 to 0.11). Moved back
        // 0.09 it spans -0.07 to 0.068, which uncovers the port's front 42 mm and still ends
        // inside the receiver's rear at -0.09.
        GunShapes.BoltFace(boltMesh, GunSurface.Bright, ReceiverMax.X, 0.003f, PortY.X + 0.001f, PortY.Y - 0.001f, 0.02f, 0.158f);
        var actionBolt = gun.Part("ActionBolt", Vector3.Zero, boltMesh);
        // The round climbs from the tube's height (0.031) through 0.05 to the bore (0.058). Its
        // start at z 0.083 is the breech less the extract length: 0.155 - 0.072.
        var feed = gun.Feed(Calibre.Shotgun, BoreY, breechZ: 0.155f, extractLength: 0.072f,
            feedStart: new Vector3(0f, TubeY, 0.083f), feedTilt: 0f, via: new Vector3(0f, 0.05f, 0.08f), viaTilt: -4f, enterZ: 0.085f,
            loadStartAndEnd: new Vector2(0.97f, 0.8f), maxLockNormalized: 0.03f, ejectionPort: new Vector3(ReceiverMax.X, BoreY, 0.07f));
        var tube = Tube(gun);
        var muzzle = gun.Node("Muzzle", new Vector3(0f, BoreY, 0.71f));
        var grip = gun.Node("Grip", new Vector3(0f, -0.01f, -0.12f));
        var sights = gun.Sights(new Vector3(0f, 0.082f, 0.16f), new Vector3(0f, 0.081f, 0.695f));
        return new GunRig
        {
            Root = gun.Root.GameObject,
            Palette = gun.Palette,
            Body = gun.BuildBody(),
            Trigger = trigger,
            Bolt = bolt,
            Feed = feed,
            Tube = tube,
            Muzzle = muzzle,
            Grip = grip,
            Sights = sights,
            Follower = new FollowerRig(actionBolt, target),
        };
    }

    private static void Body(PartMeshes body)
    {
        // The port's top is lowered along with the box: the wall strip above it runs from 0.066 to
        // 0.07 less the bevel, 0.068. Left at 0.072, that strip would have a negative height.
        GunShapes.PortedReceiver(body, GunSurface.Steel, ReceiverMin, ReceiverMax with { Y = 0.07f }, 0.003f, PortZ, PortY with { Y = 0.066f }, 0.002f);
        // The rounded crown starts at 0.068, 2 mm inside the box below, so no gap shows between
        // them.
        body.Side(GunSurface.Steel, 0.036f, 0f, [-0.09f, 0.068f, 0.16f, 0.068f, 0.16f, 0.074f, 0.15f, 0.08f, -0.06f, 0.08f, -0.09f, 0.072f], smoothing: 30f);
        body.Box(GunSurface.Polymer, new Vector3(0f, 0.004f, 0.09f), new Vector3(0.03f, 0.003f, 0.1f));
        foreach (var z in (ReadOnlySpan<float>)[-0.03f, 0.05f])
            body.Pin(GunSurface.Steel, 0.0035f, 0.039f, new Vector3(0f, 0.016f, z));
        // Trigger plate, guard and the walnut stock with a straight wrist.
        body.Side(GunSurface.Metal, 0.028f, 0f, [-0.07f, 0.008f, 0.03f, 0.008f, 0.03f, -0.002f, -0.07f, -0.002f]);
        GunShapes.TriggerGuard(body, GunSurface.Metal, -0.055f, 0.04f, 0.0f, -0.04f, bar: 0.006f, width: 0.014f);
        body.Side(GunSurface.Wood, 0.036f, 0f, [-0.089f, 0.075f, -0.089f, -0.002f, -0.13f, -0.03f, -0.17f, -0.04f, -0.375f, -0.1f, -0.375f, 0.06f, -0.2f, 0.066f, -0.12f, 0.07f], smoothing: 25f);
        body.Side(GunSurface.Rubber, 0.038f, 0f, [-0.375f, -0.101f, -0.375f, 0.061f, -0.398f, 0.058f, -0.398f, -0.098f], smoothing: 10f);
        // Barrel with its ventilated rib and bead, the tube and the barrel clamp.
        body.Rod(GunSurface.Steel, 0.0118f, 0.16f, 0.71f, BoreY);
        body.Box(GunSurface.Steel, new Vector3(0f, BoreY + 0.0185f, 0.435f), new Vector3(0.008f, 0.0025f, 0.54f));
        // Each post spans y 0.0695 to 0.0755, biting slightly into the barrel (top 0.0698) and the
        // rib (underside 0.07525). If float rounding admits a last post at 0.70, it still ends
        // under the rib, which reaches 0.705.
        for (var z = 0.18f; z < 0.7f; z += 0.04f)
            body.Box(GunSurface.Steel, new Vector3(0f, BoreY + 0.0145f, z), new Vector3(0.005f, 0.006f, 0.008f));
        body.Ball(GunSurface.Brass, 0.0025f, new Vector3(0f, BoreY + 0.022f, 0.695f));
        body.Side(GunSurface.Steel, 0.024f, 0f, [0.6f, TubeY - 0.012f, 0.625f, TubeY - 0.012f, 0.625f, BoreY + 0.01f, 0.6f, BoreY + 0.01f], smoothing: 0f);
    }

    /// <summary>The fore-end and its two action bars reaching back into the receiver.</summary>
    private static PartMeshes ForeEnd()
    {
        var m = new PartMeshes();
        m.Side(GunSurface.Wood, 0.044f, 0f, [0.26f, 0.02f, 0.28f, 0.01f, 0.43f, 0.01f, 0.45f, 0.02f, 0.45f, 0.047f, 0.43f, 0.055f, 0.28f, 0.055f, 0.26f, 0.047f], smoothing: 35f);
        for (var k = 0; k < 9; k++)
            m.Box(GunSurface.Steel, new Vector3(0.0222f, 0.032f, 0.29f + k * 0.016f), new Vector3(0.0008f, 0.03f, 0.003f));
        // The bars reach back to z 0.15, 10 mm inside the receiver even at rest, so their rear
        // ends stay hidden through the stroke.
        m.Box(GunSurface.Steel, new Vector3(0.0145f, 0.02f, 0.205f), new Vector3(0.003f, 0.006f, 0.11f));
        m.Box(GunSurface.Steel, new Vector3(-0.0145f, 0.02f, 0.205f), new Vector3(0.003f, 0.006f, 0.11f));
        return m;
    }

    private static TubeRig Tube(GunAssembly gun)
    {
        var m = new PartMeshes();
        m.Rod(GunSurface.Steel, 0.0115f, 0.16f, 0.6f, TubeY);
        m.Turned(GunSurface.Steel, TubeY, 0f, [0.6f, 0.0125f, 0.64f, 0.0125f, 0.645f, 0.01f]);
        var tube = gun.Part("MagazineTube", Vector3.Zero, m);
        var port = gun.Node("LoadingPort", new Vector3(0f, 0.0f, 0.09f));
        var shell = CartridgeModel.Build(Calibre.Shotgun, gun.Palette).Root;
        shell.Name = "LoadingShell";
        shell.Transform.SetParent(port, false);
        // Raises the shell's axis by one radius, so its underside is level with the port node.
        shell.Transform.LocalPosition = new Vector3(0f, CartridgeModel.Radius(Calibre.Shotgun), -CartridgeModel.Length(Calibre.Shotgun) * 0.5f);
        shell.SetActive(false);
        return new TubeRig(tube, shell, port);
    }
}
