using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using BenchmarkDotNet.Attributes;

namespace Armorer.Benchmarks;

/// <summary>
/// One frame of ray casts: 1,000 rays from a camera-like origin into 500 boxes, spheres and
/// capsules of mixed rotation, scale and layer, as the range and the gun's touch path cast them.
/// </summary>
[MemoryDiagnoser]
public class RaycastBenchmark
{
    private const int ColliderCount = 500;
    private const int RayCount = 1000;
    private const int MovedPerFrame = 50;

    private readonly Ray[] _rays = new Ray[RayCount];
    private readonly List<Transform> _moved = [];
    private HeadlessHost _host = null!;
    private float _phase;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var random = new Random(7);
        for (var i = 0; i < ColliderCount; i++)
        {
            var go = new GameObject("collider " + i) { Layer = i % 3 == 0 ? 9 : 0 };
            go.Transform.Position = new Vector3(Next(random, -20, 20), Next(random, -10, 10), Next(random, 5, 60));
            go.Transform.EulerAngles = new Vector3(Next(random, 0, 360), Next(random, 0, 360), Next(random, 0, 360));
            go.Transform.LocalScale = new Vector3(Next(random, 0.5f, 2f), Next(random, 0.5f, 2f), Next(random, 0.5f, 2f));
            switch (i % 3)
            {
                case 0:
                    go.AddComponent<BoxCollider>();
                    break;
                case 1:
                    go.AddComponent<SphereCollider>();
                    break;
                default:
                    go.AddComponent<CapsuleCollider>().Direction = CapsuleDirection.Z;
                    break;
            }

            if (_moved.Count < MovedPerFrame)
                _moved.Add(go.Transform);
        }

        for (var i = 0; i < RayCount; i++)
        {
            var target = new Vector3(Next(random, -20, 20), Next(random, -10, 10), 60);
            _rays[i] = new Ray(new Vector3(0, 0, -5), target - new Vector3(0, 0, -5));
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    private static float Next(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);

    /// <summary>Nearest hit against the range's bullet mask, 1,000 times.</summary>
    [Benchmark(Baseline = true)]
    public int CastFrame()
    {
        var hits = 0;
        for (var i = 0; i < _rays.Length; i++)
        {
            if (Physics.Raycast(_rays[i], out _, float.PositiveInfinity, 513))
                hits++;
        }

        return hits;
    }

    /// <summary>The same frame after 50 of the colliders moved, so their world shapes are rebuilt.</summary>
    [Benchmark]
    public int CastFrameWhileObjectsMove()
    {
        _phase += 0.01f;
        for (var i = 0; i < _moved.Count; i++)
            _moved[i].Rotate(Vector3.UnitY, _phase);
        return CastFrame();
    }
}
