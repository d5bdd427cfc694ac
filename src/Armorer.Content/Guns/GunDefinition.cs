using Armorer.Content.Guns.FirstPerson;
using Armorer.Content.Guns.Models;
using Armorer.Content.Kit;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// Everything that makes one gun: its catalogue facts and its mechanism, as plain values. The
/// assembler builds the working template from it; the catalogue, the benches and the tests read it.
/// </summary>
public sealed record GunDefinition
{
    /// <summary>The catalogue id; also names the template ("Gun_" + id) and the saved builds.</summary>
    public required string Id { get; init; }

    /// <summary>The gun's display name.</summary>
    public required string Name { get; init; }

    /// <summary>The kind of gun as the selection shows it.</summary>
    public required string Type { get; init; }

    /// <summary>The cartridge as the selection shows it.</summary>
    public required string Cartridge { get; init; }

    /// <summary>Coins the gun costs; none for a gun the player owns from the start.</summary>
    public int? Price { get; init; }

    /// <summary>Build slots the gun offers.</summary>
    public int BuildSlots { get; init; } = 5;

    /// <summary>How many of the last build slots start locked.</summary>
    public int LockedBuildSlots { get; init; } = 2;

    /// <summary>Builds the gun's model into the current world.</summary>
    public required Func<GunRig> Model { get; init; }

    /// <summary>The gun component on the root.</summary>
    public GunClass Class { get; init; } = GunClass.WithMagazine;

    /// <summary>The bolt carrier and its tuning.</summary>
    public CarrierDefinition Carrier { get; init; } = new();

    /// <summary>When the trigger breaks the shot.</summary>
    public TriggerDefinition Trigger { get; init; } = new();

    /// <summary>The selector on the model's safety lever; none for a gun without one.</summary>
    public SelectorDefinition? Selector { get; init; }

    /// <summary>How a gun without a selector fires: one shot per pull, or on while held.</summary>
    public Gun.NonSafetyType NonSafety { get; init; } = Gun.NonSafetyType.SINGLE;

    /// <summary>The cartridge store.</summary>
    public required StoreDefinition Store { get; init; }

    /// <summary>Operable extras on the model.</summary>
    public AccessoryDefinition Accessories { get; init; } = new();

    /// <summary>Where the inner parts sit; none for a gun shown without them.</summary>
    public InternalsDefinition? Internals { get; init; }

    /// <summary>The turn towards the port while the bolt is worked.</summary>
    public required TiltDefinition Tilt { get; init; }

    /// <summary>The character of the report, loud and silenced.</summary>
    public ShotCharacter Sound { get; init; } = ShotCharacter.Rifle;

    /// <summary>The clips played; none plays the game's own with the report of <see cref="Sound"/>.</summary>
    public GunSounds? Sounds { get; init; }

    /// <summary>How the gun kicks when it fires.</summary>
    public required RecoilFeel Recoil { get; init; }

    /// <summary>Prefix of the recoil and reload clips' names.</summary>
    public string ClipName { get; init; } = string.Empty;

    /// <summary>Degrees the reload rolls the well towards the camera.</summary>
    public float ReloadRoll { get; init; } = 8f;

    /// <summary>Seconds the reload roll lasts.</summary>
    public float ReloadLength { get; init; } = 0.5f;

    /// <summary>How much faster than the hand the shot cycles the action.</summary>
    public float ShootingSpeedFactor { get; init; } = 1f;

    /// <summary>Distance of the inspection camera from the gun at first.</summary>
    public float CameraDistance { get; init; } = 1f;

    /// <summary>Seconds between shots in first person.</summary>
    public float FireRate { get; init; } = 0.1f;

    /// <summary>Where the eye goes when aiming; none for a gun that is never aimed.</summary>
    public EyeDefinition? Eye { get; init; } = new();

    /// <summary>The inspection camera's tour; none for a gun without one.</summary>
    public TourDefinition? Tour { get; init; }

    /// <summary>The regions a player customises and their alternatives; none for a gun built as it is.</summary>
    public RegionsDefinition Regions { get; init; } = new();

    /// <summary>How the gun is held and moves in first person.</summary>
    public FirstPersonDefinition FirstPerson { get; init; } = new();

    /// <summary>The name of the gun's template and of its root.</summary>
    public string TemplateName => "Gun_" + Id;
}
