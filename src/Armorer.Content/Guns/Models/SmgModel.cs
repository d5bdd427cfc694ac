using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// Gun "1": a compact 9 mm submachine gun, 0.64 m with the stock out and 0.51 m with it in: a
/// steel box receiver with a top rail and aperture sights, a polymer lower with pistol grip, a
/// straight magazine ahead of the guard, a side charging handle riding with the bolt, a
/// three-position selector above the grip and a two-rod sliding stock.
/// </summary>
public static class SmgModel
{
    private const float BoreY = 0.05f;
    private const float Travel = 0.09f;
    private const float StockSlide = 0.13f;
    private static readonly Vector3 ReceiverMin = new(-0.022f, 0.017f, -0.10f);
    private static readonly Vector3 ReceiverMax = new(0.022f, 0.077f, 0.19f);
    private static readonly Vector2 PortZ = new(0.085f, 0.135f);
    private static readonly Vector2 PortY = new(0.038f, 0.062f);
    private static readonly Vector3 MagSeat = new(0f, 0.015f, 0.091f);

    public static GunRig Build()
    {
        var gun = new GunAssembly("Smg");
        var body = gun.Body;
        GunShapes.PortedReceiver(body, GunSurface.Metal, ReceiverMin, ReceiverMax, 0.003f, PortZ, PortY, 0.003f);
        GunShapes.Rail(body, GunSurface.Metal, -0.09f, 0.18f, ReceiverMax.Y);
        GunShapes.RearAperture(body, GunSurface.Metal, -0.072f, ReceiverMax.Y + 0.008f, 0.099f);
        // Charging handle slot, ahead of the port and above it.
        body.Box(GunSurface.Polymer, new Vector3(ReceiverMax.X + 0.0002f, 0.0685f, 0.115f), new Vector3(0.0004f, 0.005f, 0.11f));

        foreach (var z in (ReadOnlySpan<float>)[-0.085f, 0.11f])
            body.Pin(GunSurface.Steel, 0.0028f, 0.038f, new Vector3(0f, 0.009f, z));
        // Pressed stiffening ribs below the port and the sling loop at the back.
        body.Box(GunSurface.Metal, new Vector3(ReceiverMax.X + 0.0004f, 0.027f, 0.03f), new Vector3(0.0008f, 0.004f, 0.2f), 0.0003f);
        body.Box(GunSurface.Metal, new Vector3(ReceiverMax.X + 0.0004f, 0.05f, -0.03f), new Vector3(0.0008f, 0.004f, 0.1f), 0.0003f);
        body.Add(GunSurface.Steel, Kit.MeshBuilder.TorusSegment(0.008f, 0.002f, 200f, 170f, 12, 6, Kit.MeshAxis.X), new Vector3(0f, 0.077f, -0.095f));

        // Lower: trigger housing, guard and grip in one polymer moulding, rubber panels on the grip.
        body.Side(GunSurface.Polymer, 0.035f, 0f, [-0.098f, 0.019f, 0.122f, 0.019f, 0.122f, 0.002f, 0.112f, -0.006f, -0.03f, -0.006f, -0.06f, -0.004f, -0.098f, 0.004f], smoothing: 20f);
        GunShapes.TriggerGuard(body, GunSurface.Polymer, -0.05f, 0.066f, -0.004f, -0.044f, bar: 0.007f, width: 0.018f);
        GunShapes.PistolGrip(body, GunSurface.Polymer, -0.08f, -0.034f, -0.004f, -0.118f, 0.3f, 0.03f, grooves: false);
        body.Side(GunSurface.Rubber, 0.032f, 0f, [-0.074f, -0.02f, -0.044f, -0.02f, -0.072f, -0.106f, -0.098f, -0.106f], smoothing: 20f);
        body.Box(GunSurface.Polymer, new Vector3(0f, -0.008f, 0.091f), new Vector3(0.032f, 0.05f, 0.05f), 0.004f);
        body.Box(GunSurface.Polymer, new Vector3(0f, -0.032f, 0.091f), new Vector3(0.034f, 0.006f, 0.054f), 0.002f);

        // Barrel in a vented polymer handguard, a threaded muzzle, a hooded front post.
        body.Rod(GunSurface.Steel, 0.0075f, 0.18f, 0.322f, BoreY);
        body.Rod(GunSurface.Steel, 0.0062f, 0.322f, 0.335f, BoreY);
        body.Turned(GunSurface.Metal, BoreY, 0f, [0.188f, 0.018f, 0.196f, 0.018f]);
        body.Box(GunSurface.Polymer, new Vector3(0f, BoreY, 0.242f), new Vector3(0.04f, 0.048f, 0.1f), 0.008f);
        body.Side(GunSurface.Polymer, 0.036f, 0f, [0.262f, 0.03f, 0.29f, 0.03f, 0.294f, 0.004f, 0.284f, 0.0f, 0.272f, 0.012f], smoothing: 30f);
        for (var k = 0; k < 3; k++)
            body.Box(GunSurface.Steel, new Vector3(0.0201f, BoreY + 0.004f, 0.215f + k * 0.025f), new Vector3(0.0004f, 0.018f, 0.012f));
        body.Box(GunSurface.Metal, new Vector3(0f, 0.076f, 0.281f), new Vector3(0.012f, 0.008f, 0.014f));
        GunShapes.FrontPost(body, GunSurface.Metal, 0.281f, 0.078f, 0.099f, hooded: true);
        // Stock guides and the latch housing at the receiver's back.
        body.Box(GunSurface.Metal, new Vector3(0f, 0.046f, -0.104f), new Vector3(0.038f, 0.052f, 0.008f), 0.002f);

        var trigger = gun.RotatingTrigger(new Vector3(0f, 0.006f, 0f), 0.03f, 18f);
        var safety = gun.Safety(new Vector3(0.019f, 0.006f, -0.047f), SelectorLever(), -30f, 15f, 60f);
        var bolt = gun.Bolt(BoltAndHandle(), Travel, exitNormalized: 0.7f, lockNormalized: 0.8f);
        var feed = gun.Feed(Calibre.Pistol, BoreY, breechZ: 0.165f, extractLength: 0.055f,
            feedStart: new Vector3(0f, 0.02f, 0.081f), feedTilt: 0f, via: new Vector3(0f, 0.036f, 0.1f), viaTilt: 10f, enterZ: 0.125f,
            loadStartAndEnd: new Vector2(0.95f, 0.5f), maxLockNormalized: 0.03f, ejectionPort: new Vector3(ReceiverMax.X, BoreY, 0.11f));
        var magazine = gun.Magazine(Magazine(), Calibre.Pistol, MagSeat, Vector3.Zero,
            MagSeat + new Vector3(0f, -0.045f, 0f), Vector3.Zero, MagSeat + new Vector3(0f, -0.1f, 0f), Vector3.Zero,
            drop: new Vector3(0f, -0.45f, 0.14f), topCartridge: new Vector3(0f, 0.005f, -0.01f), topCartridgeTilt: 0f);
        magazine = WithReleasePaddle(gun, magazine);
        var stock = Stock(gun);
        var muzzle = gun.Node("Muzzle", new Vector3(0f, BoreY, 0.335f));
        var grip = gun.Node("Grip", new Vector3(0f, -0.055f, -0.07f));
        var sights = gun.Sights(new Vector3(0f, 0.099f, -0.072f), new Vector3(0f, 0.099f, 0.281f));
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
        };
    }

    /// <summary>The bolt's flank seen in the port and the charging knob on a stem through the side slot.</summary>
    private static PartMeshes BoltAndHandle()
    {
        var m = new PartMeshes();
        GunShapes.BoltFace(m, GunSurface.Bright, ReceiverMax.X, 0.003f, PortY.X + 0.001f, PortY.Y - 0.001f, 0.084f, 0.168f);
        m.Box(GunSurface.Steel, new Vector3(ReceiverMax.X + 0.006f, 0.0685f, 0.163f), new Vector3(0.012f, 0.005f, 0.008f));
        m.Pin(GunSurface.Steel, 0.0065f, 0.012f, new Vector3(ReceiverMax.X + 0.016f, 0.0685f, 0.163f));
        return m;
    }

    /// <summary>A short lever on a round hub, pointing back from the pivot.</summary>
    private static PartMeshes SelectorLever()
    {
        var m = new PartMeshes();
        m.Pin(GunSurface.Steel, 0.0055f, 0.003f, new Vector3(0.0015f, 0f, 0f));
        m.Side(GunSurface.Steel, 0.0025f, 0.003f, [0f, 0.003f, -0.016f, 0.0015f, -0.018f, 0f, -0.016f, -0.0015f, 0f, -0.003f], smoothing: 50f);
        return m;
    }

    private static PartMeshes Magazine()
    {
        var m = new PartMeshes();
        const float length = 0.2f;
        m.Box(GunSurface.Metal, new Vector3(0f, -length * 0.5f, 0f), new Vector3(0.023f, length, 0.036f), 0.003f);
        m.Side(GunSurface.Polymer, 0.027f, 0f, [-0.02f, -length + 0.002f, 0.02f, -length + 0.002f, 0.026f, -length - 0.006f, 0.022f, -length - 0.012f, -0.021f, -length - 0.012f, -0.023f, -length - 0.004f], smoothing: 20f);
        // Pressed ribs down the flanks and witness holes counting the rounds.
        m.Box(GunSurface.Metal, new Vector3(0.0118f, -length * 0.5f - 0.02f, -0.004f), new Vector3(0.001f, length - 0.08f, 0.01f), 0.0004f);
        for (var k = 0; k < 6; k++)
            m.Ball(GunSurface.Polymer, 0.002f, new Vector3(0.0122f, -0.035f - k * 0.024f, 0.011f));
        return m;
    }

    /// <summary>The magazine release: a paddle behind the well, pressed by turning it forward.</summary>
    private static MagazineRig WithReleasePaddle(GunAssembly gun, MagazineRig magazine)
    {
        var pivot = new Vector3(0f, -0.004f, 0.064f);
        var m = new PartMeshes();
        m.Side(GunSurface.Steel, 0.014f, 0f, [0.002f, 0f, -0.002f, 0f, -0.005f, -0.02f, -0.001f, -0.021f], smoothing: 30f);
        var button = gun.Part("MagRelease", pivot, m);
        var released = gun.Node("MagReleaseReleased", pivot);
        var pressed = gun.Node("MagReleasePressed", pivot, new Vector3(-14f, 0f, 0f));
        return magazine with { Button = button, ButtonReleased = released, ButtonPressed = pressed };
    }

    /// <summary>Two steel rods and a butt with a rubber pad, sliding into the receiver.</summary>
    private static StockRig Stock(GunAssembly gun)
    {
        var m = new PartMeshes();
        m.Rod(GunSurface.Steel, 0.0045f, -0.285f, -0.1f, 0.066f, 0.012f);
        m.Rod(GunSurface.Steel, 0.0045f, -0.285f, -0.1f, 0.026f, -0.012f);
        m.Side(GunSurface.Polymer, 0.038f, 0f, [-0.3f, -0.045f, -0.282f, -0.045f, -0.278f, 0.01f, -0.282f, 0.08f, -0.3f, 0.083f], smoothing: 20f);
        m.Side(GunSurface.Rubber, 0.036f, 0f, [-0.309f, -0.043f, -0.3f, -0.045f, -0.3f, 0.083f, -0.309f, 0.08f], smoothing: 20f);
        var stock = gun.Part("Stock", Vector3.Zero, m);
        var collapsed = gun.Node("StockCollapsed", new Vector3(0f, 0f, StockSlide));
        var extended = gun.Node("StockExtended", Vector3.Zero);
        var latchMesh = new PartMeshes();
        latchMesh.Box(GunSurface.Steel, new Vector3(0f, 0f, 0f), new Vector3(0.042f, 0.006f, 0.006f), 0.001f);
        var latch = gun.Part("StockLatch", new Vector3(0f, 0.022f, -0.104f), latchMesh);
        return new StockRig(stock, collapsed, extended, latch);
    }
}
