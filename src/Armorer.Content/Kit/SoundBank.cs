using System.Collections.Concurrent;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Content.Kit;

/// <summary>
/// Every synthesised clip of the game, made once (at start-up, through <see cref="Shared"/>) and
/// kept; the same code always makes the same samples. Shots with a gun's own character are made
/// on first request and kept too.
/// </summary>
public sealed class SoundBank
{
    [SharedCache]
    private static readonly Lazy<SoundBank> Instance = new(() => new SoundBank());

    private readonly ConcurrentDictionary<(ShotCharacter, bool), AudioClip> _shots = new();

    public SoundBank()
    {
        LoudShot = GetShot(ShotCharacter.Rifle, silenced: false);
        SilencedShot = GetShot(ShotCharacter.Rifle, silenced: true);
        TriggerPull = MechanismSynth.TriggerPull();
        TriggerRelease = MechanismSynth.TriggerRelease();
        BoltPull = MechanismSynth.BoltPull();
        BoltRelease = MechanismSynth.BoltRelease();
        MagazineOut = MechanismSynth.MagazineOut();
        MagazineIn = MechanismSynth.MagazineIn();
        MagazineDrop = MechanismSynth.MagazineDrop();
        SafetyClick = MechanismSynth.SafetyClick();
        CasingDrop = MechanismSynth.CasingDrop();
        UiClick = MechanismSynth.UiClick();
        MusicLoop = MusicSynth.Loop();
        All =
        [
            LoudShot, SilencedShot, TriggerPull, TriggerRelease, BoltPull, BoltRelease, MagazineOut,
            MagazineIn, MagazineDrop, SafetyClick, CasingDrop, UiClick, MusicLoop,
        ];
    }

    /// <summary>The bank of the run; clips hold no game state, so one is shared by every world.</summary>
    public static SoundBank Shared => Instance.Value;

    public AudioClip LoudShot { get; }

    public AudioClip SilencedShot { get; }

    public AudioClip TriggerPull { get; }

    public AudioClip TriggerRelease { get; }

    public AudioClip BoltPull { get; }

    public AudioClip BoltRelease { get; }

    public AudioClip MagazineOut { get; }

    public AudioClip MagazineIn { get; }

    public AudioClip MagazineDrop { get; }

    public AudioClip SafetyClick { get; }

    public AudioClip CasingDrop { get; }

    public AudioClip UiClick { get; }

    public AudioClip MusicLoop { get; }

    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>A shot with this character, made on first request; the name tells the characters apart.</summary>
    public AudioClip GetShot(ShotCharacter character, bool silenced) =>
        _shots.GetOrAdd((character, silenced), static key => key.Item2
            ? ShotSynth.Silenced(key.Item1, ShotName("Silenced Shot", key.Item1))
            : ShotSynth.Loud(key.Item1, ShotName("Shot", key.Item1)));

    /// <summary>Registers every clip of the bank as a resource under its name.</summary>
    public void RegisterAll(ResourceRegistry registry)
    {
        foreach (var clip in All)
            registry.Register(clip.Name, clip);
    }

    private static string ShotName(string kind, ShotCharacter c) =>
        c == ShotCharacter.Rifle ? kind : FormattableString.Invariant($"{kind} {c.Loudness:0.##}/{c.BodyFrequency:0}/{c.TailLength:0.##}/{c.Crack:0.##}");
}
