/*
 * Describes a self-loading shotgun purely as data, through one GunDefinition that is created with
 * the static property and shared by all its readers. The carrier, trigger, selector and store
 * settings choose how the gun operates, and the remaining values tune its internals, sound,
 * recoil, cameras and fitted alternatives. AutoShotgunModel.Build is passed as a method rather
 * than called, so reading the definition builds no model. Positions are written for this model's
 * shape, so a change to its geometry may call for matching changes here.
 */
using System.Numerics;
using Armorer.Content.Guns.FirstPerson;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "4", the 12 gauge self-loader: a two-position selector (safe, automatic), a big knob on a
/// bolt that locks open when empty, a box that stays in the gun and is topped up four shells at a
/// time, and a flatter, quicker report than the pump's.
/// </summary>
public static class AutoShotgun
{
    /// <summary>
    /// CarrierKind.Shotgun covers pumps as well, and Automatic, which defaults to false, is what
    /// makes this one cycle itself. The store is a fixed box topped up by PerReload, so an empty
    /// gun goes from 0 to 4 shells and then to 8 over two reloads. The capacity of 8 is repeated as
    /// the first argument of Stores and should stay equal to it. That call passes no drum size and
    /// names the round "shell". Muzzle lists its three choices by hand, so edits to
    /// StandardAlternatives.Muzzle do not alter which ones are offered here.
    /// </summary>
    public static GunDefinition Definition { get; } = new()
    {
        Id = "4",
        Name = "Tempest S8",
        Type = "Automatic Shotgun",
        Cartridge = "12 gauge",
        Price = 2500,
        Model = AutoShotgunModel.Build,
        Class = GunClass.WithoutMagazine,
        Carrier = new CarrierDefinition { Kind = CarrierKind.Shotgun, Automatic = true, AutoHandleMoveRate = 2.4f, ThrowSpeed = new Vector2(0.5f, 0.75f), CartridgeMass = 0.035f },
        Trigger = new TriggerDefinition { ActivateNormalized = 0.6f },
        Selector = new SelectorDefinition { Type = SafetySwitch.SwitchType.CONTINUES, Speed = 2f },
        Store = new StoreDefinition { Kind = StoreKind.FixedBox, Capacity = 8, PerReload = 4 },
        Internals = new InternalsDefinition
        {
            BoltLength = 0.08f,
            BoltRadius = 0.014f,
            RecoilSpringSeat = new Vector3(0f, 0.055f, -0.2f),
            RecoilSpringRadius = 0.008f,
            HammerPivot = new Vector3(0f, 0.016f, 0.035f),
            HammerLength = 0.034f,
            HammerDownAngle = 40f,
            SearPivot = new Vector3(0f, 0.011f, 0.016f),
            GasPiston = (new Vector3(0f, 0.035f, 0.19f), new Vector3(0f, 0.035f, 0.45f)),
            GasPistonRadius = 0.005f,
            Stagger = 0.0055f,
            StackLength = 0.115f,
        },
        Tilt = new TiltDefinition { PortUp = new Vector3(0f, 90f, 18f) },
        Sound = new ShotCharacter(0.98f, 84f, 0.85f, 0.7f),
        Recoil = new RecoilFeel(0.024f, 6f, new Vector2(0f, 0.045f), new Vector2(0.045f, 0.2f)),
        ClipName = "AutoShotgun",
        ReloadRoll = 9f,
        ReloadLength = 0.6f,
        ShootingSpeedFactor = 4f,
        CameraDistance = 1.05f,
        FireRate = 0.3f,
        FirstPerson = new FirstPersonDefinition { Support = new Vector3(0f, -0.02f, 0.3f), Kick = 0.05f, Climb = 8f },
        Regions = new RegionsDefinition
        {
            MuzzleRadius = 0.013f,
            Muzzle = [StandardAlternatives.BareMuzzle, StandardAlternatives.Compensator, StandardAlternatives.Silencer],
            OpticMount = new Vector3(0f, 0.135f, 0.06f),
            Optics = StandardAlternatives.Optics,
            Rails = StandardAlternatives.Rails,
            Stores = StandardAlternatives.Stores(8, 5, 12, round: "shell"),
            UnderbarrelMount = new Vector3(0f, 0.026f, 0.36f),
            Underbarrel = StandardAlternatives.Underbarrel,
            Handguards = StandardAlternatives.Handguards,
            FinishSurface = GunSurface.Polymer,
            Finishes = StandardAlternatives.PolymerFinishes,
        },
        Tour = new TourDefinition
        {
            Speed = 1f,
            Points = [new(0.6f, 0.15f, 0.6f), new(0.1f, 0.65f, 0.15f), new(-0.7f, 0.1f, 0f), new(-0.1f, 0.4f, -0.65f), new(0.65f, 0.05f, -0.4f)],
        },
    };
}
