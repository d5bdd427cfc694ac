using Armorer.Content.Kit;
using BenchmarkDotNet.Attributes;

namespace Armorer.Benchmarks;

/// <summary>
/// What the content kit costs to generate at start-up, on one core: the sound bank (budget about
/// a second), the camouflage maps and the walnut grain.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class ContentKitBenchmark
{
    [Benchmark]
    public SoundBank SoundBank() => new();

    [Benchmark]
    public int CamoPatterns()
    {
        var texels = 0;
        foreach (var pattern in Armorer.Content.Kit.CamoPatterns.All)
            texels += Armorer.Content.Kit.CamoPatterns.Generate(pattern).Pixels.Length;
        return texels;
    }

    [Benchmark]
    public int WalnutGrain() => WoodGrain.Generate().Pixels.Length;
}
