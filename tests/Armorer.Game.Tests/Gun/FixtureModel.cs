/*
 * Builds the GunRig that GunFixture hands to the assembler through its definition. Build lays out
 * the carrier, feed and trigger for every gun, then adds optional parts according to GunOptions
 * and leaves the others null. Point creates a bare transform and Touchable adds a box to one; the
 * remaining helpers combine these into the selector, store, magazine well and hammer. Parents are
 * created before their children, because positions are local to the parent.
 */
using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Content.Guns.Models;
using Armorer.Engine;

namespace Armorer.Game.Tests.Guns;

/// <summary>
/// The fixture gun's model: points and touch boxes where a real model has meshes, in the same rig
/// a catalogue model gives the assembler, with the parts the options' gun and carrier need.
/// </summary>
internal static class FixtureModel
{
    public static GunRig Build(GunOptions options)
    {
        var model = new GameObject("Model").Transform;
        // The carrier sits at the model's origin, so positions under it read the same as positions
        // under the model.
        var carrier = Point("Carrier", model, Vector3.Zero);
        var handle = Touchable("Handle", carrier, new Vector3(0.06f, 0.05f, 0f), 0.03f);
        // The handle starts exactly at Rest, and Far lies one Travel behind it on −Z. Both points
        // hang on the carrier rather than on the handle, so they stay put while the handle slides.
        // Without locking the lock position is null, not zero.
        var bolt = new BoltRig(
            carrier,
            handle.Transform,
            Point("Rest", carrier, new Vector3(0.06f, 0.05f, 0f)),
            Point("Far", carrier, new Vector3(0.06f, 0.05f, -GunFixture.Travel)),
            0.7f,
            options.Locking ? options.LockNormalized : null);
        var throwTo = Point("ThrowTo", carrier, new Vector3(0.5f, 0.3f, 0f));
        var enter = Point("Enter", carrier, new Vector3(0f, 0.05f, -0.01f));
        // Enter at z −0.01 is 0.03 behind Inner at z 0.02. Over a travel of 0.1 that makes 0.3 of
        // the stroke, so changing either point or Travel shifts where the bolt meets the
        // cartridge.
        var feed = new FeedRig(
            Calibre.Pistol,
            Point("Inner", carrier, new Vector3(0f, 0.05f, 0.02f)),
            Point("Outer", carrier, new Vector3(0f, 0.05f, -0.03f)),
            Point("FeedStart", carrier, new Vector3(0f, 0.02f, -0.03f)),
            [new FeedPoint(enter, 1f)],
            new Vector2(0.95f, 0.5f),
            0.03f,
            [throwTo],
            Point("Port", carrier, new Vector3(0.02f, 0.05f, 0f)));

        var trigger = Point("Trigger", model, new Vector3(0f, -0.02f, 0f));
        // The blade hangs on the trigger's pivot and turns with it; its offset gives a finger an
        // arc to follow around that pivot.
        var blade = Touchable("Blade", trigger, new Vector3(0.02f, -0.03f, 0f), 0.015f);

        // Magazine and Tube exclude each other: the Magazine option picks one and nulls the other.
        // The knob's stop is a child of the handle and so moves with it, while the knob itself is
        // a child of the carrier.
        return new GunRig
        {
            Root = model.GameObject,
            Body = Point("Body", model, Vector3.Zero),
            Trigger = new TriggerRig(trigger, 20f, Touch: blade.Transform),
            Safety = options.Safety ? Selector(model) : null,
            Bolt = bolt,
            SafeBoltStop = options.Carrier == CarrierKind.SafetyStop ? Point("SafeStop", carrier, new Vector3(0.06f, 0.05f, -GunFixture.Travel * VariantGuns.SafeStop)) : null,
            Feed = feed,
            Magazine = options.Magazine ? MagazineWell(model) : null,
            Tube = options.Magazine ? null : Store(model),
            Muzzle = Point("Muzzle", model, new Vector3(0f, 0.05f, 0.2f)),
            Grip = Point("Grip", model, new Vector3(0f, -0.04f, -0.02f)),
            Sights = new SightsRig(Point("RearSight", model, new Vector3(0f, 0.08f, -0.05f)), Point("FrontSight", model, new Vector3(0f, 0.08f, 0.18f))),
            Hammer = options.Class == GunClass.Pistol ? Hammer(model) : null,
            TurnBolt = options.Carrier == CarrierKind.TurnBolt ? new TurnBoltRig(Point("TurnAxis", carrier, new Vector3(0.06f, 0.05f, 0f)), 0f, 90f) : null,
            ChargingKnob = options.Carrier == CarrierKind.ChargingKnob
                ? new ChargingKnobRig(Touchable("Knob", carrier, new Vector3(0.06f, 0.08f, 0f), 0.02f).Transform, Point("KnobStop", handle.Transform, new Vector3(0f, 0.03f, 0f)), VariantGuns.KnobSlide)
                : null,
            DustCover = options.Class == GunClass.American
                ? new DustCoverRig(Touchable("DustCover", model, new Vector3(0.04f, 0.02f, 0.03f), 0.02f).Transform, new Vector3(0f, 0f, 300f), Vector3.Zero)
                : null,
        };
    }

    /// <summary>
    /// The parent is set first, so the position and angles that follow are measured from it.
    /// </summary>
    public static Transform Point(string name, Transform parent, Vector3 local, Vector3 euler = default)
    {
        var t = new GameObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = local;
        t.LocalEulerAngles = euler;
        return t;
    }

    /// <summary>
    /// The box is a cube with the given edge, centred on the point by default.
    /// </summary>
    private static GameObject Touchable(string name, Transform parent, Vector3 local, float size)
    {
        var go = Point(name, parent, local).GameObject;
        go.AddComponent<BoxCollider>().Size = new Vector3(size);
        return go;
    }

    /// <summary>A lever on its pivot, turned 30° per position: safe, automatic, single.</summary>
    private static SafetyRig Selector(Transform model)
    {
        var pivot = Point("Selector", model, new Vector3(0.03f, 0f, -0.04f));
        var lever = Touchable("Lever", pivot, new Vector3(0.01f, 0f, -0.01f), 0.015f);
        // The three targets share the pivot's position and differ in their X angle: 0°, 30° and
        // 60°. They are children of the model, so turning the pivot does not move them.
        return new SafetyRig(
            pivot,
            Point("Lock", model, pivot.LocalPosition, Vector3.Zero),
            Point("Auto", model, pivot.LocalPosition, new Vector3(30f, 0f, 0f)),
            Point("Single", model, pivot.LocalPosition, new Vector3(60f, 0f, 0f)),
            lever.Transform);
    }

    /// <summary>A fixed store below the feed.</summary>
    private static TubeRig Store(Transform model)
    {
        var store = Point("Provider", model, new Vector3(0f, -0.05f, 0.05f));
        var port = Point("LoadingPort", model, new Vector3(0f, -0.05f, 0f));
        // The shell sits exactly on the port, as its child.
        return new TubeRig(store, Point("LoadingShell", port, Vector3.Zero).GameObject, port);
    }

    /// <summary>A well below the feed whose magazine comes out straight down: leave point 0.05 down, fully out 0.1 down.</summary>
    private static MagazineRig MagazineWell(Transform model)
    {
        // Every stop is an offset from this seat, so moving it moves the whole path. From y −0.02,
        // Leave is at −0.07, Out at −0.12 and Drop at −0.32.
        var seat = new Vector3(0.03f, -0.02f, 0.05f);
        var well = Point("Well", model, Vector3.Zero);
        var handle = Point("MagHandle", well, seat);
        // The magazine is a child of the handle and follows it, while the stops belong to the well
        // and stay fixed.
        var magazine = Touchable("Magazine", handle, Vector3.Zero, 0.02f);
        return new MagazineRig(
            well,
            handle,
            magazine,
            null,
            Point("Seated", well, seat),
            Point("Leave", well, seat + new Vector3(0f, -0.05f, 0f)),
            Point("Out", well, seat + new Vector3(0f, -0.1f, 0f)),
            Point("Drop", well, seat + new Vector3(0f, -0.3f, 0f)));
    }

    private static HammerRig Hammer(Transform model)
    {
        var at = new Vector3(0f, 0.03f, -0.04f);
        // The hammer starts in its down pose; the cocked pose has the same position and differs in
        // angle.
        return new HammerRig(Point("Hammer", model, at), Point("HammerDown", model, at), Point("HammerCocked", model, at, VariantGuns.HammerCocked));
    }
}
