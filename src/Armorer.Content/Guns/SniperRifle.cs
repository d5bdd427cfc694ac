using System.Numerics;
using Armorer.Content.Guns.FirstPerson;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "5", the bolt-action precision rifle: a two-position safety (safe, single), the turn bolt,
/// a five-round box, the scope, bipod and cheek rest, and the heaviest, longest-rolling crack.
/// </summary>
public static class SniperRifle
{
    public static GunDefinition Definition { get; } = new()
    {
        Id = "5",
        Name = "Longreach L5",
        Type = "Sniper Rifle",
        Cartridge = "7.62x51 mm",
        Price = 4000,
        Model = SniperModel.Build,
        Class = GunClass.Sniper,
        // The shot leaves the bolt closed on the spent case: the hand works it for the next round.
        // Below a tenth of its turn the bolt is locked; above nine tenths it is free to draw.
        Carrier = new CarrierDefinition { Kind = CarrierKind.TurnBolt, AutoHandleMoveRate = 1.8f, ThrowSpeed = new Vector2(0.4f, 0.6f), CartridgeMass = 0.016f, AutoLoad = false, LockAndUnlock = new Vector2(0.1f, 0.9f) },
        Trigger = new TriggerDefinition { ActivateNormalized = 0.65f },
        Selector = new SelectorDefinition { Type = SafetySwitch.SwitchType.SINGLE, Speed = 2f },
        Store = new StoreDefinition { Capacity = 5, LeaveSpeed = 0.45f },
        Accessories = new AccessoryDefinition { Bipod = true, CheekRest = true },
        // Rolled so the port under the scope shows.
        Internals = new InternalsDefinition
        {
            BoltLength = 0.1f,
            BoltRadius = 0.0085f,
            StrikerTravel = 0.008f,
            SearPivot = new Vector3(0f, 0.03f, 0.005f),
            Stagger = 0.0048f,
            StackLength = 0.045f,
        },
        Tilt = new TiltDefinition { PortUp = new Vector3(0f, 90f, 22f) },
        Sound = ShotCharacter.HeavyRifle,
        Recoil = new RecoilFeel(0.028f, 6f, new Vector2(0f, 0.05f), new Vector2(0.05f, 0.3f)),
        ClipName = "Sniper",
        ReloadRoll = 8f,
        ReloadLength = 0.6f,
        ShootingSpeedFactor = 2f,
        CameraDistance = 1.2f,
        FireRate = 1.4f,
        FirstPerson = new FirstPersonDefinition { Support = new Vector3(0f, -0.02f, 0.3f), Kick = 0.06f, Climb = 7f },
        // Close behind the eyepiece, so its picture fills the view from top to bottom.
        Eye = new EyeDefinition { Relief = 0.15f, Rise = 0f, FieldOfView = 13f },
        Regions = new RegionsDefinition
        {
            MuzzleRadius = 0.013f,
            Muzzle = StandardAlternatives.Muzzle,
            OpticMount = new Vector3(0f, 0.118f, 0f),
            Optics =
            [
                new() { Name = "PrecisionScope", DisplayName = "Precision scope", Shape = AlternativeShape.ModelOptic },
                new() { Name = "LongScope", DisplayName = "Long-range scope", Shape = AlternativeShape.LongScope, Price = 1500, FieldOfView = 7f },
                StandardAlternatives.RedDot,
            ],
            Stores = StandardAlternatives.Stores(5, 3, 10),
            UnderbarrelMount = new Vector3(0f, 0.02f, 0.3f),
            Underbarrel = StandardAlternatives.LightOrLaser,
            FinishSurface = GunSurface.Polymer,
            Finishes = StandardAlternatives.PolymerFinishes,
        },
        Tour = new TourDefinition
        {
            Speed = 1.1f,
            Points = [new(0.75f, 0.15f, 0.75f), new(0.1f, 0.8f, 0.2f), new(-0.85f, 0.12f, 0.05f), new(-0.1f, 0.45f, -0.8f), new(0.8f, 0.08f, -0.45f)],
        },
    };
}
