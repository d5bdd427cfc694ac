/*
 * Builds the one catalogue entry for this gun: a single record whose nested records hold its
 * mechanics, handling, sound, camera work and customisable regions. All of it is data set at
 * initialisation, so tuning the gun means editing values here, while the part lists come from
 * StandardAlternatives and are shared with other guns. Positions and sizes of the regions are in
 * metres in the model's own space, so a change to the model's shape can call for matching changes
 * to them.
 */
using System.Numerics;
using Armorer.Content.Guns.FirstPerson;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Gun "1", the compact submachine gun: the three-position selector, the locking bolt with its
/// side charging knob, the 30-round straight magazine and a short, quick report.
/// </summary>
public static class Smg
{
    /// <summary>
    /// Initialised once and handed out as the same instance on each read. The capacity of 30 is
    /// written twice, in Store and as the first argument of Stores, and nothing here ties the two
    /// together, so change both. Rising ends at 0.035 s, just where Lowering begins, which keeps
    /// the recoil continuous. OpticOnBolt is left at false, so the optic rides the frame.
    /// </summary>
    public static GunDefinition Definition { get; } = new()
    {
        Id = "1",
        Name = "Hornet 9",
        Type = "Submachine Gun",
        Cartridge = "9x19 mm",
        Model = SmgModel.Build,
        Class = GunClass.WithMagazine,
        Carrier = new CarrierDefinition { AutoHandleMoveRate = 3f, ThrowSpeed = new Vector2(0.22f, 0.32f), CartridgeMass = 0.008f },
        Trigger = new TriggerDefinition { ActivateNormalized = 0.55f },
        Selector = new SelectorDefinition { Type = SafetySwitch.SwitchType.SINGLE_AND_CONTINUES, Speed = 2.5f },
        Store = new StoreDefinition { Capacity = 30, LeaveSpeed = 0.5f },
        Internals = new InternalsDefinition
        {
            BoltLength = 0.1f,
            BoltRadius = 0.013f,
            RecoilSpringSeat = new Vector3(0f, 0.05f, -0.095f),
            HammerPivot = new Vector3(0f, 0.013f, 0.03f),
            HammerLength = 0.036f,
            HammerDownAngle = 40f,
            SearPivot = new Vector3(0f, 0.01f, 0.014f),
            Stagger = 0.0045f,
            StackLength = 0.185f,
        },
        Tilt = new TiltDefinition { PortUp = new Vector3(0f, 90f, 18f) },
        Sound = ShotCharacter.Submachine,
        Recoil = new RecoilFeel(0.012f, 3.5f, new Vector2(0f, 0.035f), new Vector2(0.035f, 0.14f)),
        ClipName = "Smg",
        ReloadRoll = 8f,
        ReloadLength = 0.5f,
        ShootingSpeedFactor = 6f,
        CameraDistance = 0.9f,
        // Seconds between shots in first person: about 800 rounds a minute.
        FireRate = 0.075f,
        FirstPerson = new FirstPersonDefinition { Support = new Vector3(0f, -0.02f, 0.17f), Kick = 0.025f, Climb = 3.5f },
        Regions = new RegionsDefinition
        {
            MuzzleRadius = 0.011f,
            Muzzle = StandardAlternatives.Muzzle,
            OpticMount = new Vector3(0f, 0.115f, 0.06f),
            Optics = StandardAlternatives.Optics,
            Rails = StandardAlternatives.Rails,
            Stores = StandardAlternatives.Stores(30, 20, 40, drum: 50),
            UnderbarrelMount = new Vector3(0f, 0.022f, 0.22f),
            Underbarrel = StandardAlternatives.Underbarrel,
            Handguards = StandardAlternatives.Handguards,
            FinishSurface = GunSurface.Polymer,
            Finishes = StandardAlternatives.PolymerFinishes,
        },
        Tour = new TourDefinition
        {
            Speed = 0.8f,
            Points = [new(0.45f, 0.1f, 0.4f), new(0.08f, 0.5f, 0.1f), new(-0.55f, 0.08f, 0f), new(-0.08f, 0.3f, -0.45f), new(0.5f, 0.04f, -0.25f)],
        },
    };
}
