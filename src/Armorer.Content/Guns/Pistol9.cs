using System.Numerics;
using Armorer.Content.Guns.FirstPerson;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "2", the 9 mm service pistol: a sliding trigger, no safety lever (one shot per pull), the
/// slide that locks open on an empty magazine, the exposed hammer, a 15-round magazine, a
/// silencer a build can fit, and a short, sharp report.
/// </summary>
public static class Pistol9
{
    public static GunDefinition Definition { get; } = new()
    {
        Id = "2",
        Name = "Warden P15",
        Type = "Pistol",
        Cartridge = "9x19 mm",
        Model = PistolModel.Build,
        Class = GunClass.Pistol,
        Carrier = new CarrierDefinition { AutoHandleMoveRate = 3.2f, ThrowSpeed = new Vector2(0.35f, 0.55f), CartridgeMass = 0.008f },
        Trigger = new TriggerDefinition { ActivateNormalized = 0.7f },
        NonSafety = Gun.NonSafetyType.SINGLE,
        Store = new StoreDefinition { Capacity = 15, LeaveSpeed = 0.6f },
        // The slide's rear face rolls the hammer back to full cock over this share of its travel.
        Accessories = new AccessoryDefinition { HammerCocking = new Vector2(0.15f, 0.75f) },
        // Rolled a little further than a long gun, the port being small.
        Internals = new InternalsDefinition
        {
            BoltLength = 0.07f,
            BoltRadius = 0.0065f,
            RecoilSpringSeat = new Vector3(0f, 0.036f, 0.03f),
            RecoilSpringEnd = new Vector3(0f, 0.036f, 0.135f),
            RecoilSpringRadius = 0.0045f,
            SearPivot = new Vector3(0f, 0.026f, -0.045f),
            Stagger = 0.004f,
            StackLength = 0.105f,
        },
        Tilt = new TiltDefinition { PortUp = new Vector3(0f, 90f, 24f) },
        Sound = ShotCharacter.Pistol,
        Recoil = new RecoilFeel(0.01f, 9f, new Vector2(0f, 0.03f), new Vector2(0.03f, 0.14f)),
        ClipName = "Pistol",
        ReloadRoll = 12f,
        ReloadLength = 0.45f,
        ShootingSpeedFactor = 6f,
        CameraDistance = 0.38f,
        FireRate = 0.25f,
        FirstPerson = new FirstPersonDefinition { Support = null, Hip = new Vector3(0.1f, -0.13f, 0.4f), HipAngles = new Vector3(0f, -3f, 0f), Kick = 0.03f, Climb = 9f, SlideTravel = 0.035f, CockTravel = 0.04f },
        // At arm's length, the blade's top level with the tops of the notch's ears.
        Eye = new EyeDefinition { Relief = 0.3f, Rise = 0.0012f, FieldOfView = 13f },
        Regions = new RegionsDefinition
        {
            MuzzleRadius = 0.008f,
            Muzzle = StandardAlternatives.Muzzle,
            OpticMount = new Vector3(0f, 0.088f, -0.02f),
            OpticOnBolt = true,
            Optics = [StandardAlternatives.IronSights, StandardAlternatives.RedDot, StandardAlternatives.Holographic],
            Stores = StandardAlternatives.Stores(15, 10, 21),
            UnderbarrelMount = new Vector3(0f, 0.012f, 0.09f),
            Underbarrel = StandardAlternatives.LightOrLaser,
            FinishSurface = GunSurface.Wood,
            Finishes = StandardAlternatives.WoodFinishes,
        },
        Tour = new TourDefinition
        {
            Speed = 0.45f,
            Points = [new(0.3f, 0.08f, 0.22f), new(0.05f, 0.32f, 0.05f), new(-0.35f, 0.05f, 0f), new(0.05f, 0.15f, -0.3f), new(0.32f, -0.02f, -0.12f)],
        },
    };
}
