using System.Numerics;
using Armorer.Content.Guns.FirstPerson;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "3", the 12 gauge pump gun: no safety lever, the pump that does not lock back, the tube
/// under the barrel topped up two shells at a time, and the deepest, longest boom of the
/// catalogue. It has no disconnector, so its trigger counts as continuous; as nothing but the
/// hand works the pump, a held trigger still fires only the shell that is chambered.
/// </summary>
public static class PumpShotgun
{
    public static GunDefinition Definition { get; } = new()
    {
        Id = "3",
        Name = "Thresher 12",
        Type = "Pump Shotgun",
        Cartridge = "12 gauge",
        Price = 1500,
        Model = PumpShotgunModel.Build,
        Class = GunClass.Pump,
        // The shot leaves the pump where it is: the hand works it for the next shell.
        Carrier = new CarrierDefinition { Kind = CarrierKind.Shotgun, AutoHandleMoveRate = 2.2f, ThrowSpeed = new Vector2(0.5f, 0.8f), CartridgeMass = 0.035f, AutoLoad = false },
        Trigger = new TriggerDefinition { ActivateNormalized = 0.6f },
        NonSafety = Gun.NonSafetyType.CONTINUES,
        Store = new StoreDefinition { Kind = StoreKind.Tube, Capacity = 6, PerReload = 2 },
        Accessories = new AccessoryDefinition { FollowingActionBolt = true },
        Internals = new InternalsDefinition
        {
            BoltLength = 0.07f,
            BoltRadius = 0.012f,
            HammerPivot = new Vector3(0f, 0.012f, 0.03f),
            HammerLength = 0.03f,
            HammerDownAngle = 40f,
            SearPivot = new Vector3(0f, 0.009f, 0.013f),
            ActionBars = (new Vector3(0f, 0.022f, 0.26f), new Vector3(0f, 0.022f, 0.09f)),
            StackLength = 0.44f,
            TubeStart = new Vector3(0f, 0.031f, 0.165f),
        },
        Tilt = new TiltDefinition { PortUp = new Vector3(0f, 90f, 16f) },
        Sound = new ShotCharacter(1f, 72f, 1.15f, 0.55f),
        Recoil = new RecoilFeel(0.03f, 7f, new Vector2(0f, 0.05f), new Vector2(0.05f, 0.24f)),
        ClipName = "Pump",
        // Rolled belly up towards the camera, so the shells are seen going into the loading port.
        ReloadRoll = 40f,
        ReloadLength = 1f,
        ShootingSpeedFactor = 2.5f,
        CameraDistance = 1.1f,
        FireRate = 0.9f,
        FirstPerson = new FirstPersonDefinition { Support = new Vector3(0f, -0.025f, 0.36f), Kick = 0.06f, Climb = 10f },
        Regions = new RegionsDefinition
        {
            MuzzleRadius = 0.012f,
            Muzzle = [StandardAlternatives.BareMuzzle, StandardAlternatives.Compensator, StandardAlternatives.Silencer],
            OpticMount = new Vector3(0f, 0.104f, 0.04f),
            Optics = StandardAlternatives.Optics,
            Stores = StandardAlternatives.Stores(6, 4, 8, round: "shell"),
            // On the barrel's right, clear of the pump.
            UnderbarrelMount = new Vector3(0.02f, 0.062f, 0.6f),
            Underbarrel = StandardAlternatives.LightOrLaser,
            FinishSurface = GunSurface.Wood,
            Finishes = StandardAlternatives.WoodFinishes,
        },
        Tour = new TourDefinition
        {
            Speed = 1f,
            Points = [new(0.65f, 0.12f, 0.7f), new(0.1f, 0.7f, 0.2f), new(-0.75f, 0.1f, 0.05f), new(-0.1f, 0.4f, -0.7f), new(0.7f, 0.05f, -0.4f)],
        },
    };
}
