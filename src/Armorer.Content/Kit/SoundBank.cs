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

    [SharedCache]
    private static readonly Lazy<SoundBank> Quiet = new(() => new SoundBank(silent: true));

    /// <summary>A run without sound (--mute) never plays a clip, so it gets the silent bank instead of synthesising one.</summary>
    [ResetPerWorld]
    private static bool s_silenced;

    private readonly ConcurrentDictionary<(ShotCharacter, bool), AudioClip> _shots = new();
    private readonly bool _silent;

    public SoundBank()
        : this(false)
    {
    }

    private SoundBank(bool silent)
    {
        _silent = silent;
        LoudShot = GetShot(ShotCharacter.Rifle, silenced: false);
        SilencedShot = GetShot(ShotCharacter.Rifle, silenced: true);
        TriggerPull = Make("Trigger Pull", static () => MechanismSynth.TriggerPull());
        TriggerRelease = Make("Trigger Release", static () => MechanismSynth.TriggerRelease());
        BoltPull = Make("Bolt Pull", static () => MechanismSynth.BoltPull());
        BoltRelease = Make("Bolt Release", static () => MechanismSynth.BoltRelease());
        MagazineOut = Make("Magazine Out", static () => MechanismSynth.MagazineOut());
        MagazineIn = Make("Magazine In", static () => MechanismSynth.MagazineIn());
        MagazineDrop = Make("Magazine Drop", static () => MechanismSynth.MagazineDrop());
        SafetyClick = Make("Safety Click", static () => MechanismSynth.SafetyClick());
        CasingDrop = Make("Casing Drop", static () => MechanismSynth.CasingDrop());
        UiClick = Make("UI Click", static () => MechanismSynth.UiClick());
        MusicLoop = Make("Music Loop", static () => MusicSynth.Loop());
        All =
        [
            LoudShot, SilencedShot, TriggerPull, TriggerRelease, BoltPull, BoltRelease, MagazineOut,
            MagazineIn, MagazineDrop, SafetyClick, CasingDrop, UiClick, MusicLoop,
        ];
    }

    /// <summary>
    /// The bank of the run; clips hold no game state, so one is shared by every world. Silenced,
    /// it is a bank of the same names whose clips are a single silent sample.
    /// </summary>
    public static SoundBank Shared => s_silenced ? Quiet.Value : Instance.Value;

    /// <summary>Whether this is the silent bank.</summary>
    public bool IsSilent => _silent;

    /// <summary>Makes <see cref="Shared"/> the silent bank for this world (a run that opens no audio device).</summary>
    public static void Silence() => s_silenced = true;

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
        _shots.GetOrAdd((character, silenced), static (key, silent) =>
        {
            var name = ShotName(key.Item2 ? "Silenced Shot" : "Shot", key.Item1);
            if (silent)
                return new AudioClip(name, [0f]);
            return key.Item2 ? ShotSynth.Silenced(key.Item1, name) : ShotSynth.Loud(key.Item1, name);
        }, _silent);

    /// <summary>Registers every clip of the bank as a resource under its name.</summary>
    public void RegisterAll(ResourceRegistry registry)
    {
        foreach (var clip in All)
            registry.Register(clip.Name, clip);
    }

    private AudioClip Make(string name, Func<AudioClip> synthesise) => _silent ? new AudioClip(name, [0f]) : synthesise();

    private static string ShotName(string kind, ShotCharacter c) =>
        c == ShotCharacter.Rifle ? kind : FormattableString.Invariant($"{kind} {c.Loudness:0.##}/{c.BodyFrequency:0}/{c.TailLength:0.##}/{c.Crack:0.##}");
}
