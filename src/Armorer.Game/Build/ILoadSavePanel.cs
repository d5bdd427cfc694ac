namespace Armorer.Game.Build;

/// <summary>The panel that saves the build in a slot; <see cref="OnExit"/> is raised when the player leaves it.</summary>
public interface ILoadSavePanel
{
    bool Active { get; set; }

    event Action? OnExit;
}
