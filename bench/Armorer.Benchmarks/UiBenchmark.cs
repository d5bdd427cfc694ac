using BenchmarkDotNet.Attributes;

namespace Armorer.Benchmarks;

/// <summary>
/// One world frame of a UI screen: layout of about 300 elements, pointer routing of a finger
/// dragging a 30-tile carousel, scroll movement and draw lists. Steady frames should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmark
{
    private UiFixture _ui = null!;

    [GlobalSetup]
    public void Setup() => _ui = new UiFixture();

    [GlobalCleanup]
    public void Cleanup() => _ui.Dispose();

    /// <summary>Allocated bytes in the table are bytes per frame.</summary>
    [Benchmark]
    public void Frame() => _ui.World.Frame(1f / 30f);
}
