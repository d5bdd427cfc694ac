using Armorer.Game.Guns;

namespace Armorer.Content.Scenes.GunBench;

/// <summary>The fire button of the bench: a key held down, complete when it is let go.</summary>
internal sealed class HeldKey : ITaskCompleted
{
    public event Action<ITaskCompleted>? OnComplete;

    public void Release() => OnComplete?.Invoke(this);
}
