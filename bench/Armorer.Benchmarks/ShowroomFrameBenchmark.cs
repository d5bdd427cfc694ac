using Armorer.Content.Showroom;
using Armorer.Engine.Hosting;
using BenchmarkDotNet.Attributes;

namespace Armorer.Benchmarks;

/// <summary>One headless frame of the showroom (no drawing); a steady frame should allocate nothing.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ShowroomFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        ShowroomScene.Register(_host.World.Scenes);
        _host.LoadScene(ShowroomScene.Name);
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
