using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// Gun "0": a 7.62 mm assault rifle of the classic Eastern pattern, 0.9 m: stamped receiver with
/// a ribbed dust cover, walnut stock, grip and handguards, gas tube over the barrel, front sight
/// with protective ears, slant compensator, curved magazine that rocks out, the long safety lever
/// on the right and the charging handle on the bolt carrier.
/// </summary>
public static class AkModel
{
    private const float BoreY = 0.055f;
    private const float Travel = 0.13f;
    private static readonly Vector3 ReceiverMin = new(-0.0225f, 0.004f, -0.12f);
    private static readonly Vector3 ReceiverMax = new(0.0225f, 0.07f, 0.17f);
    private static readonly Vector2 PortZ = new(0.02f, 0.13f);
    private static readonly Vector2 PortY = new(0.04f, 0.064f);
    private static readonly Vector3 MagSeat = new(0f, 0.02f, 0.1f);

    public static GunRig Build()
    {
        var gun = new GunAssembly("AssaultRifle");
        var body = gun.Body;
        Receiver(body);
        Furniture(body);
        Barrel(body);

        var trigger = gun.RotatingTrigger(new Vector3(0f, 0.004f, 0f), 0.03f, 20f);
        var safety = gun.Safety(new Vector3(ReceiverMax.X + 0.001f, 0.05f, -0.108f), SafetyLever(), 0f, 7f, 14f);
        var bolt = gun.Bolt(CarrierAndHandle(), Travel, exitNormalized: 0.63f, lockNormalized: null);
        var safeStop = gun.Node("BoltStopWhenSafe", new Vector3(0f, 0f, -0.028f), parent: gun.Carrier);
        var feed = gun.Feed(Calibre.Rifle, BoreY, breechZ: 0.155f, extractLength: 0.08f,
            feedStart: new Vector3(0f, 0.022f, 0.072f), feedTilt: 4f, via: new Vector3(0f, 0.038f, 0.09f), viaTilt: 8f, enterZ: 0.098f,
            loadStartAndEnd: new Vector2(0.65f, 0.48f), maxLockNormalized: 0.03f, ejectionPort: new Vector3(ReceiverMax.X, BoreY, 0.08f));
        var magazine = gun.Magazine(CurvedMagazine(), Calibre.Rifle, MagSeat, Vector3.Zero,
            MagSeat + new Vector3(0f, -0.02f, 0.012f), new Vector3(-12f, 0f, 0f), MagSeat + new Vector3(0f, -0.085f, 0.045f), new Vector3(-22f, 0f, 0f),
            drop: new Vector3(0f, -0.5f, 0.25f), topCartridge: new Vector3(0f, 0.002f, -0.028f), topCartridgeTilt: 4f);
        magazine = WithCatch(gun, magazine);
        var muzzle = gun.Node("Muzzle", new Vector3(0f, BoreY, 0.556f));
        var grip = gun.Node("Grip", new Vector3(0f, -0.05f, -0.075f));
        var sights = gun.Sights(new Vector3(0f, 0.088f, 0.205f), new Vector3(0f, 0.108f, 0.47f));
        return new GunRig
        {
            Root = gun.Root.GameObject,
            Palette = gun.Palette,
            Body = gun.BuildBody(),
            Trigger = trigger,
            Safety = safety,
            Bolt = bolt,
            SafeBoltStop = safeStop,
            Feed = feed,
            Magazine = magazine,
            Muzzle = muzzle,
            Grip = grip,
            Sights = sights,
        };
    }

    private static void Receiver(PartMeshes body)
    {
        GunShapes.PortedReceiver(body, GunSurface.Metal, ReceiverMin, ReceiverMax with { Y = 0.066f }, 0.0025f, PortZ, PortY, 0.002f);
        // Dust cover: rounded top, ribbed, stepping down into the rear trunnion.
        body.Side(GunSurface.Metal, 0.047f, 0f, [-0.112f, 0.064f, 0.165f, 0.064f, 0.165f, 0.072f, 0.16f, 0.078f, -0.09f, 0.078f, -0.105f, 0.075f, -0.112f, 0.07f], smoothing: 30f);
        for (var k = 0; k < 3; k++)
            body.Box(GunSurface.Metal, new Vector3(0f, 0.0787f, -0.06f + k * 0.012f), new Vector3(0.03f, 0.0015f, 0.004f));
        body.Ball(GunSurface.Steel, 0.005f, new Vector3(0f, 0.072f, -0.112f));
        // Front and rear trunnion rivets, the magazine-well dimple and the trigger-group pins.
        foreach (var (z, y) in (ReadOnlySpan<(float, float)>)[(0.135f, 0.012f), (0.155f, 0.012f), (0.155f, 0.03f), (-0.095f, 0.015f), (-0.11f, 0.015f), (-0.02f, 0.004f + 0.008f), (0.02f, 0.012f)])
            body.Ball(GunSurface.Steel, 0.0025f, new Vector3(ReceiverMax.X, y, z));
        body.Box(GunSurface.Steel, new Vector3(ReceiverMax.X + 0.0004f, 0.03f, 0.1f), new Vector3(0.0008f, 0.012f, 0.03f), 0.0003f);
        // Magazine catch housing and the stamped trigger guard.
        GunShapes.TriggerGuard(body, GunSurface.Metal, -0.048f, 0.07f, 0.006f, -0.04f, bar: 0.004f, width: 0.014f);
        body.Box(GunSurface.Metal, new Vector3(0f, 0.0f, 0.07f), new Vector3(0.03f, 0.012f, 0.012f), 0.002f);
    }

    private static void Furniture(PartMeshes body)
    {
        // Stock: a straight comb dropping slightly to a deep butt with a steel plate.
        body.Side(GunSurface.Wood, 0.036f, 0f, [-0.119f, 0.066f, -0.119f, 0.012f, -0.16f, 0.0f, -0.355f, -0.09f, -0.355f, 0.047f, -0.2f, 0.057f, -0.13f, 0.066f], smoothing: 25f);
        body.Side(GunSurface.Steel, 0.038f, 0f, [-0.355f, -0.092f, -0.355f, 0.049f, -0.362f, 0.047f, -0.362f, -0.09f]);
        GunShapes.PistolGrip(body, GunSurface.Wood, -0.085f, -0.05f, 0.004f, -0.105f, 0.4f, 0.03f, grooves: false);
        // Lower handguard with its finger swell and steel retainers, upper handguard over the gas tube.
        body.Side(GunSurface.Wood, 0.04f, 0f, [0.178f, 0.07f, 0.178f, 0.03f, 0.22f, 0.024f, 0.3f, 0.024f, 0.345f, 0.03f, 0.38f, 0.034f, 0.38f, 0.068f], smoothing: 30f);
        body.Box(GunSurface.Steel, new Vector3(0f, 0.05f, 0.176f), new Vector3(0.044f, 0.05f, 0.008f), 0.002f);
        body.Box(GunSurface.Steel, new Vector3(0f, 0.05f, 0.382f), new Vector3(0.038f, 0.042f, 0.008f), 0.002f);
        body.Side(GunSurface.Wood, 0.034f, 0f, [0.215f, 0.074f, 0.36f, 0.074f, 0.36f, 0.086f, 0.35f, 0.094f, 0.225f, 0.094f, 0.215f, 0.088f], smoothing: 40f);
    }

    private static void Barrel(PartMeshes body)
    {
        body.Rod(GunSurface.Steel, 0.0095f, 0.17f, 0.535f, BoreY);
        body.Rod(GunSurface.Metal, 0.009f, 0.205f, 0.39f, 0.084f);
        // Rear sight block and leaf.
        body.Box(GunSurface.Metal, new Vector3(0f, 0.075f, 0.19f), new Vector3(0.03f, 0.03f, 0.04f), 0.004f);
        body.Side(GunSurface.Metal, 0.016f, 0f, [0.175f, 0.089f, 0.21f, 0.089f, 0.21f, 0.093f, 0.178f, 0.095f]);
        // Gas block with its slanted port, the front sight base, ears and post.
        body.Side(GunSurface.Metal, 0.028f, 0f, [0.37f, 0.042f, 0.405f, 0.042f, 0.405f, 0.076f, 0.395f, 0.095f, 0.37f, 0.095f]);
        body.Side(GunSurface.Metal, 0.026f, 0f, [0.455f, 0.038f, 0.49f, 0.038f, 0.49f, 0.07f, 0.48f, 0.08f, 0.462f, 0.08f, 0.455f, 0.07f]);
        body.Side(GunSurface.Metal, 0.004f, 0.009f, [0.462f, 0.075f, 0.48f, 0.075f, 0.478f, 0.112f, 0.466f, 0.112f]);
        body.Side(GunSurface.Metal, 0.004f, -0.009f, [0.462f, 0.075f, 0.48f, 0.075f, 0.478f, 0.112f, 0.466f, 0.112f]);
        body.Rod(GunSurface.Steel, 0.0018f, 0.465f, 0.475f, 0.09f);
        body.Box(GunSurface.Steel, new Vector3(0f, 0.097f, 0.47f), new Vector3(0.003f, 0.022f, 0.003f));
        // Cleaning rod under the barrel, bayonet lug, slant compensator.
        body.Rod(GunSurface.Steel, 0.003f, 0.39f, 0.49f, 0.03f);
        body.Box(GunSurface.Metal, new Vector3(0f, 0.032f, 0.5f), new Vector3(0.012f, 0.012f, 0.02f));
        body.Side(GunSurface.Metal, 0.022f, 0f, [0.528f, 0.044f, 0.556f, 0.044f, 0.548f, 0.066f, 0.528f, 0.066f], smoothing: 10f);
    }

    /// <summary>The carrier's flank in the port and its charging handle with the round knob.</summary>
    private static PartMeshes CarrierAndHandle()
    {
        var m = new PartMeshes();
        GunShapes.BoltFace(m, GunSurface.Bright, ReceiverMax.X, 0.0025f, PortY.X + 0.001f, PortY.Y - 0.001f, 0.012f, 0.132f);
        m.Side(GunSurface.Bright, 0.016f, ReceiverMax.X + 0.006f, [0.118f, 0.05f, 0.14f, 0.05f, 0.145f, 0.058f, 0.12f, 0.06f]);
        m.Ball(GunSurface.Bright, 0.0075f, new Vector3(ReceiverMax.X + 0.017f, 0.055f, 0.145f));
        return m;
    }

    /// <summary>The long selector lever, pivoting at its back end, its thumb tab at the front.</summary>
    private static PartMeshes SafetyLever()
    {
        var m = new PartMeshes();
        m.Side(GunSurface.Steel, 0.002f, 0.001f, [-0.008f, 0.006f, 0.11f, 0.006f, 0.128f, 0.002f, 0.13f, -0.016f, 0.12f, -0.016f, 0.115f, -0.004f, -0.002f, -0.006f, -0.008f, -0.003f], smoothing: 20f);
        m.Pin(GunSurface.Steel, 0.005f, 0.004f, new Vector3(0.002f, 0f, 0f));
        return m;
    }

    /// <summary>A 30-round banana magazine: its top at the handle's origin, curving forward as it goes down.</summary>
    private static PartMeshes CurvedMagazine()
    {
        var m = new PartMeshes();
        const float cz = 0.34f;
        const float sweep = 34f;
        var outline = new List<float>();
        // Back edge on the outer arc, front edge on the inner one, both round a centre ahead of the magazine.
        outline.AddRange(GunShapes.Arc(cz, 0f, cz + 0.026f, 180f, 180f + sweep, 10));
        var front = GunShapes.Arc(cz, 0f, cz - 0.026f, 180f, 180f + sweep, 10).ToArray();
        for (var i = front.Length - 2; i >= 0; i -= 2)
            outline.AddRange([front[i], front[i + 1]]);
        m.Side(GunSurface.Metal, 0.025f, 0f, [.. outline], smoothing: 10f);
        // Reinforcing ribs on the flanks and the floor plate.
        var rib = new List<float>();
        rib.AddRange(GunShapes.Arc(cz, 0f, cz + 0.004f, 188f, 180f + sweep - 3f, 8));
        var ribBack = GunShapes.Arc(cz, 0f, cz - 0.004f, 188f, 180f + sweep - 3f, 8).ToArray();
        for (var i = ribBack.Length - 2; i >= 0; i -= 2)
            rib.AddRange([ribBack[i], ribBack[i + 1]]);
        m.Side(GunSurface.Metal, 0.027f, 0f, [.. rib], smoothing: 10f);
        var (s, c) = MathF.SinCos((180f + sweep) * MathF.PI / 180f);
        var bottom = new Vector3(0f, cz * s, cz + cz * c);
        m.Box(GunSurface.Metal, bottom + new Vector3(0f, -0.002f, 0f), new Vector3(0.029f, 0.008f, 0.062f), 0.002f, new Vector3(-sweep, 0f, 0f));
        return m;
    }

    /// <summary>The magazine catch: a paddle at the front of the guard, pressed by pushing it forward.</summary>
    private static MagazineRig WithCatch(GunAssembly gun, MagazineRig magazine)
    {
        var pivot = new Vector3(0f, 0.004f, 0.074f);
        var m = new PartMeshes();
        m.Side(GunSurface.Steel, 0.012f, 0f, [0f, 0f, 0.003f, 0f, 0.003f, -0.016f, -0.004f, -0.022f, -0.004f, -0.018f, 0f, -0.014f]);
        var button = gun.Part("MagCatch", pivot, m);
        return magazine with { Button = button, ButtonReleased = gun.Node("MagCatchReleased", pivot), ButtonPressed = gun.Node("MagCatchPressed", pivot, new Vector3(-12f, 0f, 0f)) };
    }
}
