using System.Numerics;
using Armorer.Engine;
using BenchmarkDotNet.Attributes;

namespace Armorer.Benchmarks;

/// <summary>
/// 20 particle systems holding 200 live particles each (100 per second living 2 s), stepped by a
/// world frame of 1/30 s. Allocated bytes in the table are bytes per frame; the goal is 0.
/// </summary>
[MemoryDiagnoser]
public class ParticleBenchmark
{
    private const int Systems = 20;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "armorer-bench-" + Guid.NewGuid().ToString("N"));
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { DataFolder = _folder, Seed = 1, RealClock = () => 0 });
        for (var i = 0; i < Systems; i++)
        {
            var go = new GameObject("smoke" + i);
            go.Transform.Position = new Vector3(i * 2f, 0f, 0f);
            var ps = go.AddComponent<ParticleSystem>();
            ps.MaxParticles = 200;
            ps.StartLifetime = 2f;
            ps.EmissionRateOverTime = 100f;
            ps.GravityModifier = -0.1f;
            ps.SizeOverLifetime = AnimationCurve.EaseInOut(0f, 0.5f, 1f, 2f);
            ps.ColorOverLifetime = Gradient.Fade(Color.White, Color.Clear);
            ps.RenderMode = ParticleRenderMode.Stretch;
        }

        // Fill the systems to their steady count before measuring.
        for (var i = 0; i < 90; i++)
            _world.Frame(1f / 30f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark]
    public void Frame() => _world.Frame(1f / 30f);
}
