namespace Armorer.Game.Build.Database;

/// <summary>A component's state carried across a scene reload, matched back by <see cref="objectId"/>.</summary>
public interface IStateSave
{
    int objectId { get; }
}
