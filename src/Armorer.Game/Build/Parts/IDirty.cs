namespace Armorer.Game.Build;

/// <summary>Something whose committed state may differ from what was saved last.</summary>
public interface IDirty
{
    bool dirty { get; }
}
