using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// Gun "6": a 5.56 mm carbine of the American pattern, 0.84 m with the stock out: flat upper with
/// a carrying handle holding the rear aperture, the T-shaped charging handle at the back of the
/// upper, forward assist, dust cover over the port, ribbed round handguard, triangular front sight,
/// birdcage flash hider, a straight-line buffer tube with a sliding stock, a slightly curved
/// magazine in a flared well, and a three-position selector.
/// </summary>
public static class AmericanRifleModel
{
    private const float BoreY = 0.055f;
    private const float Travel = 0.085f;
    private const float StockSlide = 0.09f;
    private static readonly Vector3 UpperMin = new(-0.0165f, 0.03f, -0.1f);
    private static readonly Vector3 UpperMax = new(0.0165f, 0.076f, 0.14f);
    private static readonly Vector2 PortZ = new(0.015f, 0.08f);
    private static readonly Vector2 PortY = new(0.042f, 0.066f);
    private static readonly Vector3 MagSeat = new(0f, 0.026f, 0.067f);

    public static GunRig Build()
    {
        var gun = new GunAssembly("AmericanRifle");
        Body(gun.Body);

        var trigger = gun.RotatingTrigger(new Vector3(0f, 0.01f, 0f), 0.028f, 18f);
        var safety = gun.Safety(new Vector3(0.017f, 0.014f, -0.036f), SelectorLever(), 0f, -170f, -90f);
        var bolt = gun.Bolt(Carrier(), Travel, exitNormalized: 0.75f, lockNormalized: 0.86f);
        var knobRest = new Vector3(0f, 0.071f, -0.1f);
        var knob = gun.Part("ChargingHandle", knobRest, ChargingHandle(), gun.Carrier);
        var knobStop = gun.Node("ChargingHandleStop", knobRest, parent: bolt.Handle);
        var feed = gun.Feed(Calibre.Rifle, BoreY, breechZ: 0.13f, extractLength: 0.062f,
            feedStart: new Vector3(0f, 0.028f, 0.046f), feedTilt: 3f, via: new Vector3(0f, 0.042f, 0.062f), viaTilt: 8f, enterZ: 0.072f,
            loadStartAndEnd: new Vector2(0.97f, 0.72f), maxLockNormalized: 0.03f, ejectionPort: new Vector3(UpperMax.X, BoreY, 0.055f));
        var magazine = gun.Magazine(Magazine(), Calibre.Rifle, MagSeat, Vector3.Zero,
            MagSeat + new Vector3(0f, -0.04f, 0f), Vector3.Zero, MagSeat + new Vector3(0f, -0.1f, 0f), Vector3.Zero,
            drop: new Vector3(0f, -0.5f, 0.2f), topCartridge: new Vector3(0f, 0.002f, -0.021f), topCartridgeTilt: 3f);
        magazine = WithReleaseButton(gun, magazine);
        var cover = DustCover(gun);
        var carryHandle = CarryHandle(gun);
        var stock = Stock(gun);
        var muzzle = gun.Node("Muzzle", new Vector3(0f, BoreY, 0.475f));
        var grip = gun.Node("Grip", new Vector3(0f, -0.045f, -0.065f));
        var sights = gun.Sights(new Vector3(0f, 0.119f, -0.07f), new Vector3(0f, 0.118f, 0.36f));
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
            Stock = stock,
            DustCover = cover,
            ChargingKnob = new ChargingKnobRig(knob, knobStop, 0.012f),
            GrabHandle = carryHandle,
        };
    }

    private static void Body(PartMeshes body)
    {
        // Upper with the port, forward assist and brass deflector; the lower with its flared well.
        GunShapes.PortedReceiver(body, GunSurface.Metal, UpperMin, UpperMax, 0.0025f, PortZ, PortY, 0.002f);
        body.Add(GunSurface.Metal, Kit.MeshBuilder.Cylinder(0.007f, 0.03f, 16, Kit.MeshAxis.Z), new Vector3(0.016f, 0.063f, -0.07f));
        body.Add(GunSurface.Metal, Kit.MeshBuilder.Cylinder(0.0065f, 0.012f, 16, Kit.MeshAxis.Z), new Vector3(0.016f, 0.063f, -0.091f), new Vector3(0f, 0f, 0f));
        body.Side(GunSurface.Metal, 0.012f, 0.014f, [-0.035f, 0.05f, -0.005f, 0.05f, -0.005f, 0.07f, -0.03f, 0.066f], smoothing: 20f);
        body.Side(GunSurface.Metal, 0.034f, 0f, [-0.095f, 0.03f, 0.1f, 0.03f, 0.105f, 0.0f, 0.1f, -0.04f, 0.032f, -0.04f, 0.028f, -0.004f, -0.04f, -0.004f, -0.065f, 0.002f, -0.095f, 0.016f], smoothing: 10f);
        body.Box(GunSurface.Metal, new Vector3(0.0172f, 0.005f, 0.05f), new Vector3(0.0006f, 0.006f, 0.1f));
        foreach (var (z, y) in (ReadOnlySpan<(float, float)>)[(-0.015f, 0.018f), (0.01f, 0.018f), (0.112f, 0.04f), (-0.082f, 0.022f)])
            body.Pin(GunSurface.Steel, 0.003f, 0.036f, new Vector3(0f, y, z));
        GunShapes.TriggerGuard(body, GunSurface.Metal, -0.045f, 0.032f, -0.002f, -0.035f, bar: 0.006f, width: 0.012f);
        GunShapes.PistolGrip(body, GunSurface.Polymer, -0.085f, -0.048f, 0.002f, -0.108f, 0.42f, 0.028f);
        // Barrel, delta ring, ribbed handguard, front sight block with its triangle, flash hider.
        body.Rod(GunSurface.Steel, 0.0085f, 0.14f, 0.44f, BoreY);
        body.Turned(GunSurface.Metal, BoreY, 0f, [0.14f, 0.022f, 0.155f, 0.022f, 0.155f, 0.024f, 0.165f, 0.024f]);
        body.Turned(GunSurface.Polymer, BoreY, 0f, [0.165f, 0.021f, 0.17f, 0.022f, 0.315f, 0.02f, 0.32f, 0.019f]);
        for (var k = 0; k < 11; k++)
            body.Box(GunSurface.Polymer, new Vector3(0f, BoreY, 0.18f + k * 0.0125f), new Vector3(0.0455f - k * 0.0003f, 0.0455f - k * 0.0003f, 0.004f));
        body.Turned(GunSurface.Metal, BoreY, 0f, [0.32f, 0.018f, 0.328f, 0.018f]);
        body.Side(GunSurface.Metal, 0.018f, 0f, [0.338f, 0.04f, 0.372f, 0.04f, 0.372f, 0.07f, 0.362f, 0.11f, 0.355f, 0.11f, 0.342f, 0.07f]);
        body.Side(GunSurface.Metal, 0.004f, 0.007f, [0.352f, 0.098f, 0.368f, 0.098f, 0.366f, 0.124f, 0.354f, 0.124f]);
        body.Side(GunSurface.Metal, 0.004f, -0.007f, [0.352f, 0.098f, 0.368f, 0.098f, 0.366f, 0.124f, 0.354f, 0.124f]);
        body.Box(GunSurface.Steel, new Vector3(0f, 0.11f, 0.36f), new Vector3(0.003f, 0.018f, 0.003f));
        body.Side(GunSurface.Metal, 0.01f, 0f, [0.34f, 0.042f, 0.352f, 0.042f, 0.352f, 0.026f, 0.34f, 0.026f]);
        body.Turned(GunSurface.Metal, BoreY, 0f, [0.44f, 0.0105f, 0.475f, 0.0105f]);
        for (var k = 0; k < 3; k++)
            body.Box(GunSurface.Polymer, new Vector3(0.0104f, BoreY + 0.002f, 0.447f + k * 0.009f), new Vector3(0.0004f, 0.012f, 0.005f));
        // Buffer tube in line with the bore.
        body.Rod(GunSurface.Metal, 0.015f, -0.3f, -0.1f, BoreY - 0.004f);
        body.Turned(GunSurface.Metal, BoreY - 0.004f, 0f, [-0.11f, 0.018f, -0.1f, 0.018f]);
    }

    /// <summary>The carrier's flank seen in the port once the cover is open.</summary>
    private static PartMeshes Carrier()
    {
        var m = new PartMeshes();
        GunShapes.BoltFace(m, GunSurface.Steel, UpperMax.X, 0.0025f, PortY.X + 0.001f, PortY.Y - 0.001f, -0.01f, 0.128f);
        return m;
    }

    /// <summary>The charging handle: its shaft hidden under the carrying handle, the T with the latch behind the upper.</summary>
    private static PartMeshes ChargingHandle()
    {
        var m = new PartMeshes();
        m.Box(GunSurface.Metal, new Vector3(0f, 0f, 0.04f), new Vector3(0.012f, 0.007f, 0.09f));
        m.Side(GunSurface.Metal, 0.05f, 0f, [-0.014f, -0.004f, 0.0f, -0.004f, 0.0f, 0.004f, -0.014f, 0.004f]);
        m.Box(GunSurface.Metal, new Vector3(-0.018f, 0f, -0.01f), new Vector3(0.008f, 0.006f, 0.01f), 0.001f);
        return m;
    }

    /// <summary>The dust cover: hinged along the bottom of the port, it swings out and down to open.</summary>
    private static DustCoverRig DustCover(GunAssembly gun)
    {
        var hinge = new Vector3(UpperMax.X + 0.0008f, PortY.X, (PortZ.X + PortZ.Y) * 0.5f);
        var m = new PartMeshes();
        m.Box(GunSurface.Metal, new Vector3(0f, (PortY.Y - PortY.X) * 0.5f, 0f), new Vector3(0.0012f, PortY.Y - PortY.X + 0.002f, PortZ.Y - PortZ.X + 0.004f));
        m.Box(GunSurface.Metal, new Vector3(0.0009f, (PortY.Y - PortY.X) * 0.7f, 0.012f), new Vector3(0.0008f, 0.004f, 0.008f));
        m.Rod(GunSurface.Steel, 0.0015f, -(PortZ.Y - PortZ.X) * 0.5f, (PortZ.Y - PortZ.X) * 0.5f, 0f);
        var cover = gun.Part("DustCover", hinge, m);
        return new DustCoverRig(cover, new Vector3(0f, 0f, -110f), Vector3.Zero);
    }

    /// <summary>The carrying handle with the rear aperture and its windage drum; grabbed, it does not move.</summary>
    private static Transform CarryHandle(GunAssembly gun)
    {
        var m = new PartMeshes();
        // Its top runs a little under the sight line, so the eye sees through the aperture clear over it.
        m.Side(GunSurface.Metal, 0.014f, 0f, [
            -0.095f, 0.0f, -0.045f, 0.0f, -0.04f, 0.026f, 0.05f, 0.026f, 0.055f, 0.0f, 0.085f, 0.0f, 0.085f, 0.012f, 0.075f, 0.034f,
            -0.095f, 0.034f, -0.095f, 0.026f,
        ], smoothing: 10f);
        m.Add(GunSurface.Metal, Kit.MeshBuilder.Cylinder(0.007f, 0.024f, 16, Kit.MeshAxis.X), new Vector3(0f, 0.028f, -0.075f));
        // The aperture: a ring on a stem between two guard ears, its hole centred on the sight line.
        m.Add(GunSurface.Metal, Kit.MeshBuilder.TorusSegment(0.0042f, 0.0016f, 360f, 0f, 20, 8, Kit.MeshAxis.Z), new Vector3(0f, 0.043f, -0.072f));
        m.Box(GunSurface.Metal, new Vector3(0f, 0.0355f, -0.072f), new Vector3(0.003f, 0.003f, 0.003f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            m.Side(GunSurface.Metal, 0.002f, side * 0.0075f, [-0.08f, 0.034f, -0.064f, 0.034f, -0.066f, 0.047f, -0.078f, 0.047f]);
        return gun.Part("CarryHandle", new Vector3(0f, UpperMax.Y, 0f), m);
    }

    private static PartMeshes SelectorLever()
    {
        var m = new PartMeshes();
        m.Pin(GunSurface.Steel, 0.005f, 0.003f, new Vector3(0.0015f, 0f, 0f));
        m.Side(GunSurface.Steel, 0.0025f, 0.003f, [0f, 0.003f, 0.014f, 0.002f, 0.016f, 0f, 0.014f, -0.002f, 0f, -0.003f], smoothing: 50f);
        return m;
    }

    /// <summary>A 30-round box, straight at the top and bending slightly forward near the floor.</summary>
    private static PartMeshes Magazine()
    {
        var m = new PartMeshes();
        var outline = new List<float> { -0.028f, 0.0f, 0.028f, 0.0f, 0.028f, -0.075f };
        outline.AddRange(GunShapes.Arc(0.028f + 0.7f, -0.075f, 0.7f, 180f, 190f, 4));
        var back = GunShapes.Arc(-0.028f + 0.756f, -0.075f, 0.756f, 180f, 190f, 4).ToArray();
        for (var i = back.Length - 2; i >= 0; i -= 2)
            outline.AddRange([back[i], back[i + 1]]);
        m.Side(GunSurface.Metal, 0.022f, 0f, [.. outline], smoothing: 10f);
        var (s, c) = MathF.SinCos(190f * MathF.PI / 180f);
        m.Box(GunSurface.Polymer, new Vector3(0f, -0.075f + 0.728f * s - 0.003f, 0.728f + 0.728f * c), new Vector3(0.025f, 0.007f, 0.062f), 0.002f, new Vector3(-10f, 0f, 0f));
        return m;
    }

    private static MagazineRig WithReleaseButton(GunAssembly gun, MagazineRig magazine)
    {
        var pivot = new Vector3(0.017f, 0.008f, 0.025f);
        var m = new PartMeshes();
        m.Add(GunSurface.Steel, Kit.MeshBuilder.Cylinder(0.005f, 0.004f, 16, Kit.MeshAxis.X), Vector3.Zero);
        var button = gun.Part("MagRelease", pivot, m);
        return magazine with { Button = button, ButtonReleased = gun.Node("MagReleaseReleased", pivot), ButtonPressed = gun.Node("MagReleasePressed", pivot, new Vector3(0f, 0f, 0f)) };
    }

    /// <summary>The sliding stock on the buffer tube, with its latch lever underneath.</summary>
    private static StockRig Stock(GunAssembly gun)
    {
        var m = new PartMeshes();
        m.Side(GunSurface.Polymer, 0.04f, 0f, [-0.365f, -0.045f, -0.35f, -0.045f, -0.25f, 0.018f, -0.2f, 0.03f, -0.2f, 0.072f, -0.365f, 0.077f], smoothing: 20f);
        m.Side(GunSurface.Rubber, 0.042f, 0f, [-0.372f, -0.044f, -0.365f, -0.046f, -0.365f, 0.078f, -0.372f, 0.076f]);
        var stock = gun.Part("Stock", Vector3.Zero, m);
        var latchMesh = new PartMeshes();
        latchMesh.Side(GunSurface.Metal, 0.008f, 0f, [0f, 0f, 0.03f, 0.0f, 0.03f, -0.004f, 0f, -0.007f]);
        var latch = gun.Part("StockLatch", new Vector3(0f, 0.024f, -0.245f), latchMesh, stock);
        return new StockRig(stock, gun.Node("StockCollapsed", new Vector3(0f, 0f, StockSlide)), gun.Node("StockExtended", Vector3.Zero), latch);
    }
}
