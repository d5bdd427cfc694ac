using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>The builder of one region: it saves, reverts and knows whether it changed since the last save.</summary>
public abstract class PartBuild : Behaviour, IGunPartBuild, ISaveAndRevertable, ISaveable, IDirty
{
    public object? Extra { get; set; }

    public abstract bool dirty { get; }

    public abstract void Save();

    public abstract void Revert();
}
