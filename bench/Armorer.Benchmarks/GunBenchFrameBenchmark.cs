using Armorer.Content.Scenes;
using Armorer.Engine.Hosting;
using Armorer.Game.Guns;
using BenchmarkDotNet.Attributes;

namespace Armorer.Benchmarks;

/// <summary>One headless frame of the gun bench with gun "1" charged and idle; it should allocate nothing.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class GunBenchFrameBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GunBenchScene.Register(_host.World);
        _host.LoadScene(GunBenchScene.Name);
        var gun = _host.Find<Gun>()!;
        _host.StepUntil(() => gun.Initialized && gun.Interaction);
        gun.LoadManually();
        _host.StepUntil(() => gun.BoltCarrier.loaded);
        _host.Step(90);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
