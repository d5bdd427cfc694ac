/*
 * Supplies the data that describes one rifle and holds no behaviour of its own. A single
 * GunDefinition is built when the static property is initialised, and every reader then gets that
 * same instance. The model is handed over as the method AkModel.Build, so no geometry is made at
 * that point. Muzzle devices, optics, rails and finishes come from the shared
 * StandardAlternatives, while the mounts that place them are set here for this gun's shape.
 */
using System.Numerics;
using Armorer.Content.Guns.FirstPerson;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "0", the Eastern-pattern 7.62 mm assault rifle: the long selector lever (safe up, then
/// automatic, then single), the charging handle on a carrier that does not lock back and that the
/// lever, when up, stops short of the port, the curved 30-round magazine that rocks out, and a
/// heavy, rolling report.
/// </summary>
public static class AkRifle
{
    /// <summary>
    /// The Id is also the fallback in CatalogueBenchScene.Build, which throws if the catalogue has
    /// no gun under "0". CarrierKind.SafetyStop needs a safe bolt stop on the model's rig, so the
    /// kind and AkModel must change together. At 2.6 handle travels per second, a button works one
    /// travel in about 0.38 s. The capacity of 30 is given both to Store and as the first argument
    /// of Stores, so keep the two equal. Carrier settings left out keep their defaults, such as
    /// AutoLoad being true.
    /// </summary>
    public static GunDefinition Definition { get; } = new()
    {
        Id = "0",
        Name = "Kestrel K7",
        Type = "Assault Rifle",
        Cartridge = "7.62x39 mm",
        Model = AkModel.Build,
        Class = GunClass.Eastern,
        Carrier = new CarrierDefinition { Kind = CarrierKind.SafetyStop, AutoHandleMoveRate = 2.6f, ThrowSpeed = new Vector2(0.45f, 0.7f), CartridgeMass = 0.016f },
        Trigger = new TriggerDefinition { ActivateNormalized = 0.6f },
        Selector = new SelectorDefinition { Type = SafetySwitch.SwitchType.SINGLE_AND_CONTINUES, Speed = 2f },
        Store = new StoreDefinition { Capacity = 30, LeaveSpeed = 0.45f },
        Internals = new InternalsDefinition
        {
            BoltLength = 0.075f,
            BoltRadius = 0.011f,
            RecoilSpringSeat = new Vector3(0f, 0.05f, -0.115f),
            HammerPivot = new Vector3(0f, 0.014f, 0.03f),
            HammerLength = 0.032f,
            HammerDownAngle = 35f,
            SearPivot = new Vector3(0f, 0.009f, 0.014f),
            GasPiston = (new Vector3(0f, 0.084f, 0.185f), new Vector3(0f, 0.084f, 0.37f)),
            GasPistonRadius = 0.0045f,
            Stagger = 0.0048f,
            StackLength = 0.2f,
            StackCurve = 170f,
        },
        Tilt = new TiltDefinition { PortUp = new Vector3(0f, 90f, 20f) },
        Sound = new ShotCharacter(0.95f, 88f, 1f, 0.95f),
        Recoil = new RecoilFeel(0.016f, 4.5f, new Vector2(0f, 0.04f), new Vector2(0.04f, 0.16f)),
        ClipName = "Ak",
        ReloadRoll = 9f,
        ReloadLength = 0.55f,
        ShootingSpeedFactor = 5f,
        CameraDistance = 0.95f,
        FireRate = 0.1f,
        FirstPerson = new FirstPersonDefinition { Support = new Vector3(0f, -0.01f, 0.3f), Kick = 0.04f, Climb = 6f },
        Regions = new RegionsDefinition
        {
            MuzzleRadius = 0.011f,
            Muzzle = StandardAlternatives.Muzzle,
            OpticMount = new Vector3(0f, 0.108f, 0.06f),
            Optics = StandardAlternatives.Optics,
            Rails = StandardAlternatives.Rails,
            Stores = StandardAlternatives.Stores(30, 20, 40, drum: 75),
            UnderbarrelMount = new Vector3(0f, 0.024f, 0.34f),
            Underbarrel = StandardAlternatives.Underbarrel,
            Handguards = StandardAlternatives.Handguards,
            FinishSurface = GunSurface.Wood,
            Finishes = StandardAlternatives.WoodFinishes,
        },
        Tour = new TourDefinition
        {
            Speed = 0.9f,
            Points = [new(0.55f, 0.12f, 0.55f), new(0.1f, 0.6f, 0.15f), new(-0.65f, 0.1f, 0f), new(-0.1f, 0.35f, -0.6f), new(0.6f, 0.05f, -0.35f)],
        },
    };
}
