using System.Numerics;
using Armorer.Content.Guns.FirstPerson;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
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
    public static GunDefinition Definition { get; } = new()
    {
        Id = "6",
        Name = "Liberty C4",
        Type = "Carbine",
        Cartridge = "5.56x45 mm",
        Price = 3000,
        Model = AmericanRifleModel.Build,
        Class = GunClass.American,
        Carrier = new CarrierDefinition { Kind = CarrierKind.ChargingKnob, AutoHandleMoveRate = 2.8f, ThrowSpeed = new Vector2(0.4f, 0.65f), CartridgeMass = 0.012f },
        Trigger = new TriggerDefinition { ActivateNormalized = 0.55f },
        Selector = new SelectorDefinition { Type = SafetySwitch.SwitchType.SINGLE_AND_CONTINUES, Speed = 2.5f },
        Store = new StoreDefinition { Capacity = 30, LeaveSpeed = 0.5f },
        Accessories = new AccessoryDefinition { CarryHandle = true, SlidingStock = true, StockLatchTravel = 12f, DustCover = true },
        Internals = new InternalsDefinition
        {
            BoltLength = 0.09f,
            BoltRadius = 0.0095f,
            RecoilSpringSeat = new Vector3(0f, 0.051f, -0.28f),
            RecoilSpringRadius = 0.008f,
            HammerPivot = new Vector3(0f, 0.018f, 0.03f),
            HammerLength = 0.03f,
            HammerDownAngle = 35f,
            SearPivot = new Vector3(0f, 0.013f, 0.014f),
            GasTube = (new Vector3(0f, 0.074f, 0.13f), new Vector3(0f, 0.074f, 0.36f)),
            Stagger = 0.0048f,
            StackLength = 0.19f,
            StackCurve = 25f,
        },
        Tilt = new TiltDefinition { PortUp = new Vector3(0f, 90f, 18f) },
        Sound = new ShotCharacter(0.9f, 112f, 0.8f, 1f),
        Recoil = new RecoilFeel(0.012f, 3.5f, new Vector2(0f, 0.035f), new Vector2(0.035f, 0.15f)),
        ClipName = "AmericanRifle",
        ReloadRoll = 8f,
        ReloadLength = 0.5f,
        ShootingSpeedFactor = 6f,
        CameraDistance = 0.9f,
        FireRate = 0.085f,
        FirstPerson = new FirstPersonDefinition { Support = new Vector3(0f, -0.01f, 0.24f), Kick = 0.035f, Climb = 5f },
        // Close behind the aperture, looking through its hole at the tip of the front post.
        Eye = new EyeDefinition { Relief = 0.09f, Rise = 0f, FieldOfView = 30f },
        Regions = new RegionsDefinition
        {
            MuzzleRadius = 0.011f,
            Muzzle = StandardAlternatives.Muzzle,
            OpticMount = new Vector3(0f, 0.145f, -0.02f),
            Optics = StandardAlternatives.Optics,
            Rails = StandardAlternatives.Rails,
            Stores = StandardAlternatives.Stores(30, 20, 40, drum: 60),
            UnderbarrelMount = new Vector3(0f, 0.022f, 0.26f),
            Underbarrel = StandardAlternatives.Underbarrel,
            Handguards = StandardAlternatives.Handguards,
            FinishSurface = GunSurface.Polymer,
            Finishes = StandardAlternatives.PolymerFinishes,
        },
        Tour = new TourDefinition
        {
            Speed = 0.9f,
            Points = [new(0.5f, 0.12f, 0.5f), new(0.1f, 0.6f, 0.15f), new(-0.6f, 0.1f, 0f), new(-0.1f, 0.35f, -0.55f), new(0.55f, 0.05f, -0.3f)],
        },
    };
}
