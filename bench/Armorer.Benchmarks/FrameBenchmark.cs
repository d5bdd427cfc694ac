using BenchmarkDotNet.Attributes;

namespace Armorer.Benchmarks;

/// <summary>One world frame over 1,000 objects, each with a behaviour that moves its transform.</summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Objects = 1000;
    private SceneFixture _scene = null!;

    [GlobalSetup]
    public void Setup() => _scene = new SceneFixture(Objects);

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    /// <summary>Allocated bytes in the table are bytes per frame.</summary>
    [Benchmark]
    public void Frame() => _scene.World.Frame(1f / 30f);

    /// <summary>Mean time here is nanoseconds per object-frame.</summary>
    [Benchmark(OperationsPerInvoke = Objects)]
    public void ObjectFrame() => _scene.World.Frame(1f / 30f);
}
