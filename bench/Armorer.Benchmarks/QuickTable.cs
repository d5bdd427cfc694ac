/*
 * Steps scenes of growing size without BenchmarkDotNet and prints what a frame costs. Run builds
 * and disposes one scene per size, and Measure does the timing for whatever action it is given.
 */
using System.Diagnostics;

namespace Armorer.Benchmarks;

/// <summary>A plain harness: median frame time and allocated bytes per frame, printed as a table.</summary>
internal static class QuickTable
{
    public static void Run()
    {
        Console.WriteLine("| case | median per frame | per object-frame | bytes per frame |");
        Console.WriteLine("| --- | ---: | ---: | ---: |");
        foreach (var n in new[] { 100, 1000, 5000 })
        {
            using var scene = new SceneFixture(n);
            var (median, bytes) = Measure(() => scene.World.Frame(1f / 30f), 300);
            Console.WriteLine($"| {n} moving objects | {median.TotalMicroseconds:F1} µs | {median.TotalNanoseconds / n:F1} ns | {bytes} |");
        }
    }

    /// <summary>
    /// Needs at least one frame, since the count is a divisor. Only allocations on the calling
    /// thread are seen.
    /// </summary>
    internal static (TimeSpan Median, long BytesPerFrame) Measure(Action frame, int frames)
    {
        // Long enough for tiered compilation to settle on optimised code.
        var warm = Stopwatch.StartNew();
        while (warm.ElapsedMilliseconds < 1000)
            frame();
        // Allocated before the byte counter is read, so the array is not charged to the frames.
        var times = new TimeSpan[frames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0);
        }

        // Whole-number division: under 300 bytes over 300 frames shows as 0.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Array.Sort(times);
        return (times[frames / 2], bytes);
    }
}
