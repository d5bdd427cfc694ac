using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// Gun "5": a bolt-action precision rifle, 1.16 m: a round steel action with a turn bolt whose
/// handle ends in a ball, a long heavy barrel with a muzzle brake, a variable scope in two rings,
/// a synthetic stock with a vertical grip, a sliding cheek rest and a rubber pad, a short box
/// magazine, and a folding bipod under the fore-end.
/// </summary>
public static class SniperModel
{
    private const float BoreY = 0.06f;
    private const float ScopeY = 0.118f;

    /// <summary>The glass at the back of the scope, where its picture is seen.</summary>
    private const float EyepieceRadius = 0.017f;
    private const float Travel = 0.1f;
    private const float HandleDown = -20f;

    public static GunRig Build()
    {
        var gun = new GunAssembly("SniperRifle");
        Body(gun.Body);

        var trigger = gun.RotatingTrigger(new Vector3(0f, 0.006f, 0f), 0.028f, 14f);
        var safety = gun.Safety(new Vector3(0.019f, 0.05f, -0.128f), SafetyTab(), 0f, null, 35f);
        var bolt = gun.Bolt(TurnBolt(), Travel, exitNormalized: 0.8f, lockNormalized: null, restPosition: new Vector3(0f, BoreY, 0f), restEuler: new Vector3(0f, 0f, HandleDown));
        var turnAxis = gun.Node("BoltTurnAxis", new Vector3(0.05f, 0f, -0.085f), parent: bolt.Handle);
        var feed = gun.Feed(Calibre.Rifle, BoreY, breechZ: 0.128f, extractLength: 0.075f,
            feedStart: new Vector3(0f, 0.04f, 0.036f), feedTilt: 3f, via: new Vector3(0f, 0.052f, 0.058f), viaTilt: 6f, enterZ: 0.068f,
            loadStartAndEnd: new Vector2(0.95f, 0.66f), maxLockNormalized: 0.03f, ejectionPort: new Vector3(0.017f, BoreY, 0.06f));
        var seat = new Vector3(0f, 0.035f, 0.07f);
        var magazine = gun.Magazine(BoxMagazine(), Calibre.Rifle, seat, Vector3.Zero, seat + new Vector3(0f, -0.035f, 0f), Vector3.Zero, seat + new Vector3(0f, -0.09f, 0f), Vector3.Zero,
            drop: new Vector3(0f, -0.45f, 0.15f), topCartridge: new Vector3(0f, 0.005f, -0.034f), topCartridgeTilt: 3f);
        var scope = Scope(gun);
        var muzzle = gun.Node("Muzzle", new Vector3(0f, BoreY, 0.775f));
        var grip = gun.Node("Grip", new Vector3(0f, -0.045f, -0.075f));
        var sights = gun.Sights(new Vector3(0f, ScopeY, -0.2f), new Vector3(0f, ScopeY, 0.21f), scope, EyepieceRadius);
        return new GunRig
        {
            Root = gun.Root.GameObject,
            Palette = gun.Palette,
            Body = gun.BuildBody(),
            Trigger = trigger,
            Safety = safety,
            Bolt = bolt,
            TurnBolt = new TurnBoltRig(turnAxis, HandleDown, 65f),
            Feed = feed,
            Magazine = magazine,
            Muzzle = muzzle,
            Grip = grip,
            Sights = sights,
            FlipHandle = Bipod(gun),
            SlideHandle = CheekRest(gun),
        };
    }

    private static void Body(PartMeshes body)
    {
        // Round action, open on the right over the port, with the scope rail on top and the recoil lug.
        body.Rod(GunSurface.Steel, 0.0175f, 0.0f, 0.13f, BoreY);
        body.Rod(GunSurface.Steel, 0.0175f, -0.14f, -0.06f, BoreY);
        body.Side(GunSurface.Steel, 0.028f, -0.004f, [-0.06f, BoreY - 0.017f, 0.0f, BoreY - 0.017f, 0.0f, BoreY + 0.017f, -0.06f, BoreY + 0.017f]);
        body.Side(GunSurface.Polymer, 0.0004f, 0.0112f, [0.0f, BoreY - 0.012f, 0.09f, BoreY - 0.012f, 0.09f, BoreY + 0.012f, 0.0f, BoreY + 0.012f]);
        body.Side(GunSurface.Steel, 0.006f, 0.0145f, [0.09f, BoreY - 0.016f, 0.13f, BoreY - 0.016f, 0.13f, BoreY + 0.016f, 0.09f, BoreY + 0.016f]);
        body.Side(GunSurface.Steel, 0.006f, 0.0145f, [-0.06f, BoreY - 0.016f, 0.0f, BoreY - 0.016f, 0.0f, BoreY - 0.011f, -0.06f, BoreY - 0.011f]);
        GunShapes.Rail(body, GunSurface.Metal, -0.12f, 0.13f, BoreY + 0.016f, 0.02f);
        // Heavy barrel tapering to a brake with side ports.
        body.Turned(GunSurface.Steel, BoreY, 0f, [0.13f, 0.015f, 0.2f, 0.014f, 0.72f, 0.0095f]);
        body.Turned(GunSurface.Metal, BoreY, 0f, [0.72f, 0.013f, 0.775f, 0.013f]);
        for (var k = 0; k < 3; k++)
            body.Box(GunSurface.Polymer, new Vector3(0.0131f, BoreY, 0.73f + k * 0.014f), new Vector3(0.0004f, 0.012f, 0.008f));
        // Synthetic stock: fore-end floating clear of the barrel, vertical grip, and a skeleton butt
        // (comb bar, lower bar and butt plate round an opening, drawn as three plates).
        body.Side(GunSurface.Polymer, 0.05f, 0f, [
            0.4f, 0.05f, 0.4f, 0.03f, 0.37f, 0.018f, 0.12f, 0.018f, 0.07f, 0.0f, 0.045f, 0.004f, -0.045f, 0.004f,
            -0.06f, -0.03f, -0.07f, -0.1f, -0.075f, -0.108f, -0.115f, -0.108f, -0.11f, -0.09f, -0.1f, -0.03f,
            -0.13f, 0.0f, -0.16f, 0.012f, -0.16f, 0.045f, 0.13f, 0.045f, 0.14f, 0.05f,
        ], smoothing: 28f);
        body.Side(GunSurface.Polymer, 0.046f, 0f, [-0.16f, 0.045f, -0.16f, 0.075f, -0.39f, 0.075f, -0.39f, 0.05f, -0.2f, 0.045f], smoothing: 20f);
        body.Side(GunSurface.Polymer, 0.046f, 0f, [-0.13f, 0.0f, -0.16f, 0.012f, -0.39f, -0.045f, -0.39f, -0.075f, -0.36f, -0.072f], smoothing: 20f);
        body.Side(GunSurface.Polymer, 0.05f, 0f, [-0.385f, -0.088f, -0.41f, -0.088f, -0.41f, 0.075f, -0.385f, 0.075f]);
        body.Side(GunSurface.Rubber, 0.052f, 0f, [-0.41f, -0.086f, -0.41f, 0.076f, -0.432f, 0.074f, -0.432f, -0.084f], smoothing: 10f);
        GunShapes.TriggerGuard(body, GunSurface.Metal, -0.05f, 0.035f, 0.004f, -0.034f, bar: 0.005f, width: 0.014f);
        body.Side(GunSurface.Metal, 0.034f, 0f, [0.035f, 0.005f, 0.105f, 0.005f, 0.105f, 0.0f, 0.035f, 0.0f]);
        // Scope rings.
        foreach (var z in (ReadOnlySpan<float>)[-0.07f, 0.08f])
        {
            body.Box(GunSurface.Metal, new Vector3(0f, BoreY + 0.03f, z), new Vector3(0.026f, 0.016f, 0.02f), 0.002f);
            body.Add(GunSurface.Metal, Kit.MeshBuilder.Tube(0.0165f, 0.0127f, 0.02f, 16, Kit.MeshAxis.Z), new Vector3(0f, ScopeY, z));
        }
    }

    /// <summary>
    /// The bolt, turned about the bore: its body seen in the port, the shroud behind the action and
    /// the handle reaching out to the right (drawn horizontal; it rests turned down).
    /// </summary>
    private static PartMeshes TurnBolt()
    {
        var m = new PartMeshes();
        m.Rod(GunSurface.Bright, 0.0095f, -0.05f, 0.128f, 0f);
        for (var k = 0; k < 3; k++)
            m.Box(GunSurface.Bright, new Vector3(0.0096f, 0f, 0.0f + k * 0.03f), new Vector3(0.0012f, 0.006f, 0.02f));
        m.Turned(GunSurface.Steel, 0f, 0f, [-0.175f, 0.012f, -0.15f, 0.015f, -0.14f, 0.015f]);
        m.Side(GunSurface.Steel, 0.008f, 0.0f, [-0.095f, -0.005f, -0.075f, -0.005f, -0.075f, 0.005f, -0.095f, 0.005f]);
        m.Add(GunSurface.Steel, Kit.MeshBuilder.Cylinder(0.0045f, 0.05f, 12, Kit.MeshAxis.X), new Vector3(0.032f, 0f, -0.088f), new Vector3(0f, -12f, 0f));
        m.Ball(GunSurface.Steel, 0.0095f, new Vector3(0.058f, 0f, -0.094f));
        return m;
    }

    private static PartMeshes SafetyTab()
    {
        var m = new PartMeshes();
        m.Side(GunSurface.Steel, 0.003f, 0.0015f, [0f, -0.004f, 0.006f, -0.003f, 0.004f, 0.012f, -0.002f, 0.012f, -0.004f, 0f], smoothing: 30f);
        return m;
    }

    private static PartMeshes BoxMagazine()
    {
        var m = new PartMeshes();
        m.Box(GunSurface.Metal, new Vector3(0f, -0.03f, 0f), new Vector3(0.03f, 0.06f, 0.08f), 0.003f);
        m.Box(GunSurface.Polymer, new Vector3(0f, -0.063f, 0f), new Vector3(0.034f, 0.008f, 0.085f), 0.003f);
        return m;
    }

    /// <summary>A 1 inch tube scope with a big objective bell, turrets on top and right, lenses at both ends.</summary>
    private static GameObject Scope(GunAssembly gun)
    {
        var m = new PartMeshes();
        m.Turned(GunSurface.Metal, 0f, 0f, [-0.2f, 0.019f, -0.15f, 0.019f, -0.13f, 0.0127f, 0.14f, 0.0127f, 0.175f, 0.026f, 0.215f, 0.026f]);
        m.Add(GunSurface.Metal, Kit.MeshBuilder.Cylinder(0.012f, 0.022f, 16), new Vector3(0f, 0.022f, 0.005f));
        m.Add(GunSurface.Metal, Kit.MeshBuilder.Cylinder(0.011f, 0.02f, 16, Kit.MeshAxis.X), new Vector3(0.021f, 0f, 0.005f));
        m.Add(GunSurface.Metal, Kit.MeshBuilder.Cylinder(0.0085f, 0.012f, 16, Kit.MeshAxis.X), new Vector3(-0.018f, 0f, 0.005f));
        m.Add(GunSurface.Glass, Kit.MeshBuilder.Cylinder(EyepieceRadius, 0.002f, 24, Kit.MeshAxis.Z), new Vector3(0f, 0f, -0.2f));
        m.Add(GunSurface.Glass, Kit.MeshBuilder.Cylinder(0.024f, 0.002f, 24, Kit.MeshAxis.Z), new Vector3(0f, 0f, 0.215f));
        return gun.Part("Scope", new Vector3(0f, ScopeY, 0f), m).GameObject;
    }

    /// <summary>Bipod legs hinged under the fore-end: folded forward along it, or straight down.</summary>
    private static FlipHandleRig Bipod(GunAssembly gun)
    {
        var m = new PartMeshes();
        m.Box(GunSurface.Metal, new Vector3(0f, -0.006f, 0f), new Vector3(0.05f, 0.012f, 0.024f), 0.002f);
        foreach (var x in (ReadOnlySpan<float>)[0.02f, -0.02f])
        {
            m.Add(GunSurface.Metal, Kit.MeshBuilder.Cylinder(0.006f, 0.12f, 12), new Vector3(x, -0.07f, 0f));
            m.Add(GunSurface.Steel, Kit.MeshBuilder.Cylinder(0.0045f, 0.08f, 12), new Vector3(x, -0.16f, 0f));
            m.Add(GunSurface.Rubber, Kit.MeshBuilder.Sphere(0.008f, 10, 6), new Vector3(x, -0.2f, 0f));
        }

        var folded = new Vector3(-90f, 0f, 0f);
        var legs = gun.Part("Bipod", new Vector3(0f, 0.018f, 0.34f), m, localEulerDegrees: folded);
        return new FlipHandleRig(legs, folded, Vector3.Zero);
    }

    private static SlideHandleRig CheekRest(GunAssembly gun)
    {
        var m = new PartMeshes();
        m.Side(GunSurface.Polymer, 0.04f, 0f, [-0.37f, 0.0f, -0.19f, 0.0f, -0.19f, 0.012f, -0.2f, 0.02f, -0.36f, 0.02f, -0.37f, 0.012f], smoothing: 30f);
        m.Rod(GunSurface.Steel, 0.003f, -0.3f, -0.26f, -0.002f);
        var low = new Vector3(0f, 0.075f, 0f);
        var rest = gun.Part("CheekRest", low, m);
        return new SlideHandleRig(rest, gun.Node("CheekRestLow", low), gun.Node("CheekRestHigh", low + new Vector3(0f, 0.025f, 0f)));
    }
}
