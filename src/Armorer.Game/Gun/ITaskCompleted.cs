namespace Armorer.Game.Guns;

/// <summary>A task that reports its end, such as the fire button being released.</summary>
public interface ITaskCompleted
{
    /// <summary>Carries the task.</summary>
    event Action<ITaskCompleted>? OnComplete;
}
