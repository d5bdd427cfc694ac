using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>An authored alternative of a part builder, with the components it brings along.</summary>
public abstract class BuildItem : ItemWithExtra, IBuildItem, IItemWithStats
{
    internal Component[] _extras = [];

    /// <summary>What the item does to the gun's stats (a silencer costs a little damage and handling).</summary>
    internal StatGroup stats = new([]);

    public StatGroup Stats => stats;

    public override IExtraPart[] Extras => [.. _extras.OfType<IExtraPart>()];

    /// <summary>Counts every authored extra, also one that is no part builder.</summary>
    public override bool HasExtra => _extras.Length > 0;

    public abstract bool Active { get; set; }
}
