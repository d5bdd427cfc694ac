using Armorer.Game.Guns;

namespace Armorer.Benchmarks;

/// <summary>The fire button as the benchmark holds it: pressed until <see cref="Release"/>.</summary>
internal sealed class FireButton : ITaskCompleted
{
    public event Action<ITaskCompleted>? OnComplete;

    public void Release() => OnComplete?.Invoke(this);
}
