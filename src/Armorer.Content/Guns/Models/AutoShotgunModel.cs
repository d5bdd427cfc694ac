using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// Gun "4": a 12 gauge self-loading shotgun of the tactical kind, 1.0 m, all black: a flat-top
/// receiver with a rail and ghost-ring sights, a thick barrel in a square vented handguard, a
/// front sight tower, a deep box magazine of shells, a pistol grip, a fixed skeleton stock carrying spare shells and a
/// big charging knob on the bolt.
/// </summary>
public static class AutoShotgunModel
{
    private const float BoreY = 0.06f;
    private const float Travel = 0.095f;
    private static readonly Vector3 ReceiverMin = new(-0.02f, 0.01f, -0.1f);
    private static readonly Vector3 ReceiverMax = new(0.02f, 0.085f, 0.18f);
    private static readonly Vector2 PortZ = new(0.04f, 0.13f);
    private static readonly Vector2 PortY = new(0.045f, 0.075f);
    private static readonly Vector3 MagSeat = new(0f, 0.03f, 0.113f);

    public static GunRig Build()
    {
        var gun = new GunAssembly("AutoShotgun");
        Body(gun.Body);

        var trigger = gun.RotatingTrigger(new Vector3(0f, 0.004f, 0f), 0.03f, 18f);
        var safety = gun.Safety(new Vector3(0.019f, 0.002f, -0.04f), Selector(), 0f, null, 70f);
        var bolt = gun.Bolt(BoltAndKnob(), Travel, exitNormalized: 0.8f, lockNormalized: 0.88f);
        var feed = gun.Feed(Calibre.Shotgun, BoreY, breechZ: 0.18f, extractLength: 0.075f,
            feedStart: new Vector3(0f, 0.036f, 0.088f), feedTilt: 3f, via: new Vector3(0f, 0.05f, 0.1f), viaTilt: 6f, enterZ: 0.105f,
            loadStartAndEnd: new Vector2(0.97f, 0.82f), maxLockNormalized: 0.03f, ejectionPort: new Vector3(ReceiverMax.X, BoreY, 0.09f));
        var magazine = gun.Magazine(BoxMagazine(), Calibre.Shotgun, MagSeat, Vector3.Zero,
            MagSeat + new Vector3(0f, -0.03f, 0.004f), new Vector3(-6f, 0f, 0f), MagSeat + new Vector3(0f, -0.09f, 0.015f), new Vector3(-12f, 0f, 0f),
            drop: new Vector3(0f, -0.5f, 0.25f), topCartridge: new Vector3(0f, 0.006f, -0.025f), topCartridgeTilt: 3f);
        var muzzle = gun.Node("Muzzle", new Vector3(0f, BoreY, 0.63f));
        var grip = gun.Node("Grip", new Vector3(0f, -0.05f, -0.075f));
        var sights = gun.Sights(new Vector3(0f, 0.112f, -0.06f), new Vector3(0f, 0.112f, 0.5f));
        return new GunRig
        {
            Root = gun.Root.GameObject,
            Palette = gun.Palette,
            Body = gun.BuildBody(),
            Trigger = trigger,
            Safety = safety,
            Bolt = bolt,
            Feed = feed,
            Magazine = magazine,
            Muzzle = muzzle,
            Grip = grip,
            Sights = sights,
        };
    }

    private static void Body(PartMeshes body)
    {
        GunShapes.PortedReceiver(body, GunSurface.Metal, ReceiverMin, ReceiverMax, 0.003f, PortZ, PortY, 0.004f);
        GunShapes.Rail(body, GunSurface.Metal, -0.09f, 0.17f, ReceiverMax.Y);
        GunShapes.RearAperture(body, GunSurface.Metal, -0.06f, ReceiverMax.Y + 0.008f, 0.112f);
        body.Box(GunSurface.Polymer, new Vector3(ReceiverMax.X + 0.0002f, 0.08f, 0.09f), new Vector3(0.0004f, 0.005f, 0.12f));
        // Polymer lower with the magazine well, guard and grip.
        body.Side(GunSurface.Polymer, 0.036f, 0f, [-0.095f, 0.012f, 0.16f, 0.012f, 0.16f, -0.02f, 0.075f, -0.02f, 0.06f, -0.004f, -0.095f, -0.004f]);
        GunShapes.TriggerGuard(body, GunSurface.Polymer, -0.052f, 0.062f, -0.002f, -0.04f, bar: 0.006f, width: 0.016f);
        GunShapes.PistolGrip(body, GunSurface.Polymer, -0.085f, -0.04f, -0.004f, -0.12f, 0.3f, 0.032f);
        // Fixed stock on a tube in line with the bore: a cheek riser over an open skeleton and a thick pad.
        body.Rod(GunSurface.Metal, 0.014f, -0.24f, -0.1f, 0.055f);
        body.Side(GunSurface.Polymer, 0.036f, 0f, [-0.17f, 0.07f, -0.2f, 0.088f, -0.365f, 0.09f, -0.365f, -0.07f, -0.34f, -0.07f, -0.25f, 0.0f, -0.2f, 0.03f, -0.17f, 0.038f], smoothing: 15f);
        // A cuff on the butt's right side carrying spare shells upright.
        body.Box(GunSurface.Polymer, new Vector3(0.0205f, 0.035f, -0.3f), new Vector3(0.005f, 0.04f, 0.095f), 0.002f);
        for (var k = 0; k < 4; k++)
        {
            var r = CartridgeModel.Radius(Calibre.Shotgun);
            var shell = new Vector3(0.034f, -0.005f, -0.333f + k * (2f * r + 0.001f));
            body.Add(GunSurface.Hull, Kit.MeshBuilder.Cylinder(r - 0.0003f, 0.058f, 12), shell + new Vector3(0f, 0.029f, 0f));
            body.Add(GunSurface.Brass, Kit.MeshBuilder.Cylinder(r + 0.0003f, 0.012f, 12), shell + new Vector3(0f, 0.064f, 0f));
        }

        body.Side(GunSurface.Rubber, 0.038f, 0f, [-0.365f, -0.071f, -0.365f, 0.091f, -0.385f, 0.089f, -0.385f, -0.069f], smoothing: 10f);
        // Thick barrel in a square vented handguard, gas block with the front sight tower, muzzle brake.
        body.Rod(GunSurface.Steel, 0.0125f, 0.18f, 0.6f, BoreY);
        body.Box(GunSurface.Polymer, new Vector3(0f, BoreY + 0.002f, 0.31f), new Vector3(0.046f, 0.062f, 0.26f), 0.006f);
        for (var k = 0; k < 6; k++)
            body.Box(GunSurface.Metal, new Vector3(0.0232f, BoreY + 0.008f, 0.215f + k * 0.038f), new Vector3(0.0006f, 0.022f, 0.022f), 0.0003f);
        body.Box(GunSurface.Metal, new Vector3(0f, BoreY - 0.004f, 0.47f), new Vector3(0.034f, 0.044f, 0.04f), 0.004f);
        body.Rod(GunSurface.Steel, 0.007f, 0.44f, 0.5f, BoreY - 0.025f);
        body.Side(GunSurface.Metal, 0.012f, 0f, [0.485f, 0.074f, 0.515f, 0.074f, 0.508f, 0.104f, 0.492f, 0.104f]);
        GunShapes.FrontPost(body, GunSurface.Metal, 0.5f, 0.1f, 0.112f, hooded: true);
        body.Turned(GunSurface.Metal, BoreY, 0f, [0.6f, 0.016f, 0.63f, 0.016f]);
        for (var k = 0; k < 3; k++)
            body.Box(GunSurface.Polymer, new Vector3(0.0162f, BoreY, 0.607f + k * 0.008f), new Vector3(0.0004f, 0.014f, 0.004f));
    }

    /// <summary>The bolt's flank in the port and the oversized charging knob in front of it.</summary>
    private static PartMeshes BoltAndKnob()
    {
        var m = new PartMeshes();
        GunShapes.BoltFace(m, GunSurface.Steel, ReceiverMax.X, 0.003f, PortY.X + 0.001f, PortY.Y - 0.001f, 0.03f, 0.178f);
        m.Box(GunSurface.Steel, new Vector3(ReceiverMax.X + 0.005f, 0.08f, 0.145f), new Vector3(0.01f, 0.006f, 0.01f));
        m.Add(GunSurface.Steel, Kit.MeshBuilder.Cylinder(0.009f, 0.016f, 16, Kit.MeshAxis.X), new Vector3(ReceiverMax.X + 0.017f, 0.08f, 0.145f));
        return m;
    }

    /// <summary>A two-position lever over the grip: back for safe, down for fire.</summary>
    private static PartMeshes Selector()
    {
        var m = new PartMeshes();
        m.Pin(GunSurface.Steel, 0.006f, 0.003f, new Vector3(0.0015f, 0f, 0f));
        m.Side(GunSurface.Steel, 0.0025f, 0.003f, [0f, 0.0035f, -0.02f, 0.002f, -0.022f, 0f, -0.02f, -0.002f, 0f, -0.0035f], smoothing: 50f);
        return m;
    }

    /// <summary>A deep box of staggered shells: their rims show through a window in the flank.</summary>
    private static PartMeshes BoxMagazine()
    {
        var m = new PartMeshes();
        m.Side(GunSurface.Polymer, 0.034f, 0f, [-0.04f, 0.0f, 0.04f, 0.0f, 0.046f, -0.12f, -0.03f, -0.12f], smoothing: 0f);
        m.Box(GunSurface.Polymer, new Vector3(0f, -0.126f, 0.008f), new Vector3(0.038f, 0.012f, 0.082f), 0.003f);
        for (var k = 0; k < 4; k++)
            m.Box(GunSurface.Brass, new Vector3(0.0172f, -0.025f - k * 0.024f, -0.028f + k * 0.0015f), new Vector3(0.0006f, 0.018f, 0.01f), 0.0002f);
        return m;
    }
}
