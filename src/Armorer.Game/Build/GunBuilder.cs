using Armorer.Engine;
using Armorer.Game.Build.Database;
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

    public bool dirty => allPartBuilds.Exists(static builder => builder.dirty);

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

    /// <summary>
    /// Stores the build: every save-and-restore component listening snapshots its tree, then each
    /// part builder records its equipped item. A preview still on the gun is dropped first, so
    /// the snapshot holds what is equipped, not what was only being looked at.
    /// </summary>
    public void Save()
    {
        foreach (var builder in allPartBuilds)
        {
            if (builder is ItemablePartBuilder { currentState: ItemablePartBuilder.State.WaitingForCommit } previewing)
                previewing.RevertItem();
        }

        if (!dirty)
            return;
        StateSaveManager.NotifyStateChanged(null, []);
        foreach (var builder in allPartBuilds)
            builder.Save();
    }

    private StatGroup WithParts(Func<ItemablePartBuilder, int?> index)
    {
        var stats = baseStats;
        foreach (var part in allPartBuilds.OfType<ItemablePartBuilder>())
        {
            if (index(part) is { } i && part.GetItem(i) is IItemWithStats item)
                stats += item.Stats;
        }

        return stats;
    }

    public void Revert()
    {
        foreach (var builder in allPartBuilds)
        {
            if (builder.dirty)
                builder.Revert();
        }
    }
}
