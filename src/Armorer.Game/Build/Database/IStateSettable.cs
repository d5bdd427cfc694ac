namespace Armorer.Game.Build.Database;

/// <summary>A scene component whose state can be carried across a scene reload as an <see cref="IStateSave"/>.</summary>
public interface IStateSettable
{
    /// <summary>Matches a save back to its component; unique within a scene.</summary>
    int ObjectId { get; }

    IStateSave GetCurrentStateSave();

    void SetCurrentStateSave(IStateSave save);
}
