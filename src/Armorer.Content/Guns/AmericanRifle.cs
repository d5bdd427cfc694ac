using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "6", the American-pattern 5.56 mm carbine: the three-position selector, the T-handle
/// behind the carry handle whose knob slides back before it takes the bolt, the dust cover the
/// bolt knocks open, a bolt that locks open when empty, the straight 30-round magazine, the
/// sliding stock, and a higher, snappier crack than the Eastern rifle's.
/// </summary>
public static class AmericanRifle
{
    public const string Id = "6";
    public const string TemplateName = "Gun_6";
    public const int MagazineCapacity = 30;

    /// <summary>The gun's world orientation while its bolt is worked: rolled so the ejection port turns up.</summary>
    public static readonly Vector3 PortUp = new(0f, 90f, 18f);

    public static readonly ShotCharacter Sound = new(0.9f, 112f, 0.8f, 1f);

    /// <summary>Degrees the stock latch turns in while the stock is held.</summary>
    private const float StockLatchTravel = 12f;

    private static readonly RecoilFeel Feel = new(0.012f, 3.5f, new Vector2(0f, 0.035f), new Vector2(0.035f, 0.15f));

    public static Template Template { get; } = new(TemplateName, Build);

    private static GameObject Build()
    {
        var rig = AmericanRifleModel.Build();
        var root = GunFitting.Root(TemplateName, rig);
        var gun = root.AddComponent<AmericanRiffle>();
        var sounds = SoundBank.Shared;

        var carrier = GunFitting.Carrier<AmericanRiffleBoltCarrier>(rig, sounds, 2.8f, new Vector2(0.4f, 0.65f), 0.012f);
        var knob = rig.ChargingKnob!;
        GunFitting.TouchBox(knob.Knob);
        carrier.boltHandleOfHandle = knob.Knob;
        carrier.boltHandleOfHandleMinPoint = knob.Stop;
        carrier._maxDFHOHTHIPDirection = knob.MaxSlide;
        gun.bulletGate = DustCover(rig.DustCover!);
        gun._handle = [CarryHandle(rig.GrabHandle!)];
        SlidingStock(rig.Stock!);
        gun._triggerHolder = GunFitting.RotatingTrigger(rig, 0.55f);
        gun._bulletProviderHolder = GunFitting.MagazineWell(rig, sounds, MagazineCapacity, 0.5f);
        gun._safetySwitchDetails = new Gun.SafetySwitchDetails { safetySwitch = GunFitting.Selector(rig, sounds, SafetySwitch.SwitchType.SINGLE_AND_CONTINUES, 2.5f) };
        GunFitting.Clips(gun, root, rig, "AmericanRifle", Feel, 8f, 0.5f);
        GunFitting.Report(gun, root, rig, sounds, Sound);
        gun.shootingSpeedFactor = 6f;
        gun._defaultCameraDistance = 0.9f;
        gun._normalFireRate = 0.085f;
        gun._boltCarrierDetails = GunFitting.Tilt(carrier, PortUp);
        GunFitting.AimAlongSights(gun, rig.Sights);
        GunFitting.InspectTour(root, 0.9f,
            new Vector3(0.5f, 0.12f, 0.5f),
            new Vector3(0.1f, 0.6f, 0.15f),
            new Vector3(-0.6f, 0.1f, 0f),
            new Vector3(-0.1f, 0.35f, -0.55f),
            new Vector3(0.55f, 0.05f, -0.3f));
        return root;
    }

    /// <summary>The carrying handle: held, it keeps the gun still for the other hand.</summary>
    private static Handle CarryHandle(Transform handle)
    {
        GunFitting.TouchBox(handle);
        var grab = handle.GameObject.AddComponent<Handle>();
        grab.handleGo = handle;
        grab.touchableGO = handle.GameObject;
        return grab;
    }

    /// <summary>
    /// The stock, dragged along the gun between collapsed and extended while the latch is held in.
    /// Its bounds are world X of the gun side-on at the origin, the way the game shows it.
    /// </summary>
    private static void SlidingStock(StockRig rig)
    {
        GunFitting.TouchBox(rig.Stock);
        var stock = rig.Stock.GameObject.AddComponent<StockMove>();
        var collapsed = SideOnX(rig.Collapsed);
        var extended = SideOnX(rig.Extended);
        stock.min = MathF.Max(collapsed, extended);
        stock.max = MathF.Min(collapsed, extended);
        if (rig.Latch is { } latch)
        {
            stock.stockButton = latch;
            stock.stockRotAngle = StockLatchTravel;
        }
    }

    /// <summary>Where a point of the gun, built at the origin, lies along world X once the gun is turned side-on.</summary>
    private static float SideOnX(Transform point) => Vector3.Transform(point.Position, QuaternionMath.Euler(GunFitting.SideOn)).X;

    /// <summary>The port cover: the bolt knocks it open, a tap flips it.</summary>
    private static BulletGate DustCover(DustCoverRig rig)
    {
        GunFitting.TouchBox(rig.Cover);
        var gate = rig.Cover.GameObject.AddComponent<BulletGate>();
        gate.gateHandle = rig.Cover;
        gate.openAndCloseEulerAngle = [rig.OpenEuler, rig.ClosedEuler];
        gate.touchableGO = rig.Cover.GameObject;
        return gate;
    }
}
