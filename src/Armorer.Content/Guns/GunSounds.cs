using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>The clips a gun's parts play; a part without a clip is silent.</summary>
public sealed record GunSounds
{
    /// <summary>The report.</summary>
    public required AudioClip Shot { get; init; }

    /// <summary>The report through a silencer.</summary>
    public required AudioClip Silenced { get; init; }

    /// <summary>The trigger reaching the back of its pull.</summary>
    public AudioClip? TriggerPull { get; init; }

    /// <summary>The trigger springing forward.</summary>
    public AudioClip? TriggerRelease { get; init; }

    /// <summary>The bolt drawn back.</summary>
    public AudioClip? BoltPull { get; init; }

    /// <summary>The bolt running home.</summary>
    public AudioClip? BoltRelease { get; init; }

    /// <summary>A spent case landing.</summary>
    public AudioClip? Casing { get; init; }

    /// <summary>A magazine leaving the well.</summary>
    public AudioClip? MagazineOut { get; init; }

    /// <summary>A magazine seating, or a shell pushed into a fixed store.</summary>
    public AudioClip? MagazineIn { get; init; }

    /// <summary>A dropped magazine landing.</summary>
    public AudioClip? MagazineDrop { get; init; }

    /// <summary>A selector or a turn bolt clicking over.</summary>
    public AudioClip? SafetyClick { get; init; }

    /// <summary>A turn bolt lifted free; none clicks like the selector.</summary>
    public AudioClip? BoltUp { get; init; }

    /// <summary>A turn bolt turned down shut; none sounds like a released bolt.</summary>
    public AudioClip? BoltDown { get; init; }

    /// <summary>The game's synthesised sounds with the report of <paramref name="character"/>.</summary>
    public static GunSounds From(SoundBank bank, ShotCharacter character) => new()
    {
        Shot = bank.GetShot(character, false),
        Silenced = bank.GetShot(character, true),
        TriggerPull = bank.TriggerPull,
        TriggerRelease = bank.TriggerRelease,
        BoltPull = bank.BoltPull,
        BoltRelease = bank.BoltRelease,
        Casing = bank.CasingDrop,
        MagazineOut = bank.MagazineOut,
        MagazineIn = bank.MagazineIn,
        MagazineDrop = bank.MagazineDrop,
        SafetyClick = bank.SafetyClick,
    };
}
