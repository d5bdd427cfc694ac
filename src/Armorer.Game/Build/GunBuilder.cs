using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Build;

/// <summary>
/// Groups the part builders of one gun with where each is on the gun and where the camera looks
/// at it from, initialises them once the gun is known, and saves or reverts them as a whole. The
/// gun assigns itself when it initialises; the activity scene switches <see cref="Active"/> with its mode.
/// </summary>
public sealed partial class GunBuilder : Behaviour, IInitializable, IBuilder, ISaveAndRevertable, ISaveable, IDirty
{
    public const string NoGunMessage = "Assign the gun before Initialized";

    internal List<PartBuild> allPartBuilds = [];
    internal List<ButtonAndPartBuild> _buttonAndPartBuilders = [];
    internal List<PartBuild> _initialBuilders = [];

    /// <summary>The gun's stats with no part fitted.</summary>
    internal StatGroup baseStats = new([]);

    public Gun? gun { get; set; }

    public bool Initialized { get; private set; }

    public bool Active { get; set; }

    public IReadOnlyList<IGunPartBuild> PartBuilders => allPartBuilds;

    public IReadOnlyList<IGunPartBuild> InitialBuilders => _initialBuilders;

    /// <summary>The gun's stats with the equipped parts.</summary>
    public StatGroup Stats => WithParts(static part => part.Selected);

    /// <summary>The gun's stats with the parts on it now, previews included.</summary>
    public StatGroup PreviewStats => WithParts(static part => part.CurrentlyActive);

    public bool dirty => PartBuilds.AnyDirty(allPartBuilds);

    public IPartBuilderUIDetails GetUIDetailsForPartBuilder(IGunPartBuild partBuilder) =>
        _buttonAndPartBuilders.Find(details => ReferenceEquals(details._partBuilder, partBuilder)) ?? ButtonAndPartBuild.None;

    public void Init()
    {
        if (gun == null)
            throw new InvalidOperationException(NoGunMessage);
        if (Initialized)
            return;
        foreach (var builder in allPartBuilds)
        {
            builder.Extra = gun;
            if (builder is IInitializable initializable)
                initializable.Init();
        }

        Initialized = true;
    }

    /// <summary>Stores the build: the snapshot of every listening save-and-restore component, then each part builder's equipped item.</summary>
    public void Save() => PartBuilds.Save(allPartBuilds);

    /// <summary>
    /// The equipped build's seconds between shots: the gun's own <paramref name="ownRate"/> scaled
    /// as the build's fire-rate stat moves the real value from the gun's base. Scaled rather than
    /// read outright because the stat's range cannot hold every gun's own rate (the fastest fire
    /// quicker than it, a bolt-action far slower).
    /// </summary>
    public float SecondsBetweenShots(float ownRate)
    {
        var own = StatsType.FireRate.GetRealValue(baseStats[StatsType.FireRate].value);
        var built = StatsType.FireRate.GetRealValue(Stats[StatsType.FireRate].value);
        return ownRate * built / own;
    }

    private StatGroup WithParts(Func<ItemablePartBuilder, int?> index)
    {
        var stats = baseStats;
        foreach (var part in allPartBuilds.OfType<ItemablePartBuilder>())
        {
            // A region taken off with the part that carried it (the optics with their rail) counts for nothing.
            if (part.GameObject.ActiveSelf && index(part) is { } i && part.GetItem(i) is IItemWithStats item)
                stats += item.Stats;
        }

        return stats;
    }

    public void Revert() => PartBuilds.Revert(allPartBuilds);
}
