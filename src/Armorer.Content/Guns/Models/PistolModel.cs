using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// Gun "2": a 9 mm service pistol, 0.2 m: steel frame with walnut grip panels, a serrated slide
/// over a short barrel, an exposed hammer that the slide cocks, a sliding trigger, a magazine in
/// the grip and a slide stop that holds the slide back on an empty magazine.
/// </summary>
public static class PistolModel
{
    private const float BoreY = 0.05f;
    private const float Travel = 0.06f;
    private const float GripRake = 0.22f;
    private static readonly Vector3 SlideMin = new(-0.0135f, 0.032f, -0.058f);
    private static readonly Vector3 SlideMax = new(0.0135f, 0.068f, 0.142f);
    private static readonly Vector2 PortZ = new(0.0f, 0.042f);
    private static readonly Vector2 PortY = new(0.046f, 0.066f);
    private static readonly Vector3 MagSeat = new(0f, 0.022f, -0.03f);

    public static GunRig Build()
    {
        var gun = new GunAssembly("Pistol");
        Frame(gun.Body);

        var trigger = SlidingTrigger(gun);
        var bolt = gun.Bolt(Slide(), Travel, exitNormalized: 0.62f, lockNormalized: 0.9f, name: "Slide");
        var feed = gun.Feed(Calibre.Pistol, BoreY, breechZ: 0.02f, extractLength: 0.035f,
            feedStart: new Vector3(0f, 0.028f, -0.038f), feedTilt: 0f, via: new Vector3(0f, 0.04f, -0.016f), viaTilt: 12f, enterZ: -0.004f,
            loadStartAndEnd: new Vector2(0.92f, 0.45f), maxLockNormalized: 0.03f, ejectionPort: new Vector3(SlideMax.X, 0.056f, 0.02f),
            // The close-up camera sees the bench only beyond the pistol, so its shells go up and over.
            throwSide: -0.12f);
        var rake = MathF.Atan(GripRake) * 180f / MathF.PI;
        var tilt = new Vector3(rake, 0f, 0f);
        var down = Vector3.Transform(-Vector3.UnitY, QuaternionMath.Euler(tilt));
        var magazine = gun.Magazine(Magazine(), Calibre.Pistol, MagSeat, tilt, MagSeat + down * 0.04f, tilt, MagSeat + down * 0.11f, tilt,
            drop: new Vector3(0f, -0.4f, -0.05f), topCartridge: new Vector3(0f, 0.005f, -0.008f), topCartridgeTilt: -rake);
        var hammer = Hammer(gun);
        var muzzle = gun.Node("Muzzle", new Vector3(0f, BoreY, SlideMax.Z));
        var grip = gun.Node("Grip", new Vector3(0f, -0.04f, -0.045f));
        var sights = gun.Sights(new Vector3(0f, 0.075f, -0.048f), new Vector3(0f, 0.075f, 0.132f));
        return new GunRig
        {
            Root = gun.Root.GameObject,
            Palette = gun.Palette,
            Body = gun.BuildBody(),
            Trigger = trigger,
            Bolt = bolt,
            Feed = feed,
            Magazine = magazine,
            Muzzle = muzzle,
            Grip = grip,
            Sights = sights,
            Hammer = hammer,
        };
    }

    private static void Frame(PartMeshes body)
    {
        // Frame: rails under the slide, dust cover to the muzzle, the grip frame and its beavertail.
        body.Side(GunSurface.Metal, 0.024f, 0f, [-0.052f, 0.033f, 0.125f, 0.033f, 0.125f, 0.02f, 0.05f, 0.012f, 0.04f, 0.005f, -0.012f, 0.005f, -0.062f, 0.012f, -0.07f, 0.03f], smoothing: 25f);
        GunShapes.PistolGrip(body, GunSurface.Metal, -0.066f, -0.012f, 0.012f, -0.1f, GripRake, 0.026f, grooves: false);
        body.Side(GunSurface.Wood, 0.03f, 0f, [-0.058f, 0.0f, -0.02f, 0.0f, -0.038f, -0.088f, -0.074f, -0.088f], smoothing: 20f);
        body.Ball(GunSurface.Steel, 0.0025f, new Vector3(0.015f, -0.004f, -0.036f));
        body.Ball(GunSurface.Steel, 0.0025f, new Vector3(0.015f, -0.075f, -0.055f));
        GunShapes.TriggerGuard(body, GunSurface.Metal, -0.016f, 0.05f, 0.008f, -0.03f, bar: 0.005f, width: 0.012f);
        // The barrel, hidden in the slide until the slide runs back; the slide stop lever; the bright
        // barrel hood seen through the port.
        body.Rod(GunSurface.Steel, 0.0068f, 0.045f, SlideMax.Z - 0.001f, BoreY);
        body.Side(GunSurface.Steel, 0.002f, 0.0135f, [-0.01f, 0.028f, 0.03f, 0.028f, 0.034f, 0.036f, 0.026f, 0.038f, -0.006f, 0.034f], smoothing: 20f);
        body.Pin(GunSurface.Steel, 0.003f, 0.03f, new Vector3(0f, 0.025f, 0.032f));
        body.Box(GunSurface.Bright, new Vector3(SlideMax.X - 0.0015f, (PortY.X + PortY.Y) * 0.5f, (PortZ.X + PortZ.Y) * 0.5f + 0.002f), new Vector3(0.0012f, PortY.Y - PortY.X, PortZ.Y - PortZ.X));
    }

    /// <summary>The slide: ported walls, rear serrations, a notch rear sight and a blade front sight.</summary>
    private static PartMeshes Slide()
    {
        var m = new PartMeshes();
        GunShapes.PortedReceiver(m, GunSurface.Steel, SlideMin, SlideMax, 0.003f, PortZ, PortY, 0.0025f);
        for (var k = 0; k < 8; k++)
            m.Box(GunSurface.Steel, new Vector3(SlideMax.X + 0.0003f, 0.05f, -0.052f + k * 0.004f), new Vector3(0.0008f, 0.026f, 0.0018f));
        // The rear sight: two ears either side of a square notch a little wider than the front blade.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            m.Side(GunSurface.Steel, 0.0055f, side * 0.00525f, [-0.058f, 0.068f, -0.04f, 0.068f, -0.04f, 0.075f, -0.052f, 0.076f, -0.058f, 0.072f]);
        m.Side(GunSurface.Steel, 0.005f, 0f, [-0.058f, 0.068f, -0.04f, 0.068f, -0.04f, 0.0705f, -0.058f, 0.0705f]);
        m.Side(GunSurface.Steel, 0.004f, 0f, [0.126f, 0.068f, 0.137f, 0.068f, 0.135f, 0.075f, 0.129f, 0.075f]);
        // A gold bead on the blade's back, so the blade shows in the notch against a dark target.
        m.Box(GunSurface.Brass, new Vector3(0f, 0.0728f, 0.1268f), new Vector3(0.0026f, 0.0026f, 0.0008f));
        m.Ball(GunSurface.Polymer, 0.0035f, new Vector3(0f, BoreY, SlideMax.Z - 0.0028f));
        return m;
    }

    private static TriggerRig SlidingTrigger(GunAssembly gun)
    {
        var rest = new Vector3(0f, 0.006f, 0f);
        var m = new PartMeshes();
        m.Side(GunSurface.Steel, 0.007f, 0f, [0.004f, 0f, 0.006f, -0.012f, 0.004f, -0.024f, -0.002f, -0.026f, 0.0f, -0.014f, -0.002f, 0f], smoothing: 40f);
        var trigger = gun.Part("Trigger", rest, m);
        return new TriggerRig(trigger, 0f, gun.Node("TriggerRest", rest), gun.Node("TriggerPulled", rest - new Vector3(0f, 0f, 0.007f)));
    }

    /// <summary>A ring hammer behind the slide: leaning on the slide when down, laid back when cocked.</summary>
    private static HammerRig Hammer(GunAssembly gun)
    {
        var pivot = new Vector3(0f, 0.036f, -0.062f);
        var m = new PartMeshes();
        m.Side(GunSurface.Steel, 0.008f, 0f, [-0.004f, -0.004f, 0.004f, -0.004f, 0.005f, 0.012f, 0.002f, 0.02f, -0.006f, 0.022f, -0.008f, 0.014f], smoothing: 30f);
        m.Pin(GunSurface.Steel, 0.0035f, 0.012f, Vector3.Zero);
        var down = new Vector3(8f, 0f, 0f);
        var hammer = gun.Part("Hammer", pivot, m, localEulerDegrees: down);
        return new HammerRig(hammer, gun.Node("HammerDown", pivot, down), gun.Node("HammerCocked", pivot, new Vector3(-50f, 0f, 0f)));
    }

    /// <summary>A single-stack magazine: its top at the origin, its base plate showing under the grip.</summary>
    private static PartMeshes Magazine()
    {
        var m = new PartMeshes();
        const float length = 0.118f;
        m.Box(GunSurface.Steel, new Vector3(0f, -length * 0.5f, 0f), new Vector3(0.02f, length, 0.03f), 0.002f);
        m.Box(GunSurface.Polymer, new Vector3(0f, -length - 0.004f, -0.002f), new Vector3(0.026f, 0.008f, 0.04f), 0.002f);
        return m;
    }
}
