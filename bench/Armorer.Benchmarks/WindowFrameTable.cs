using Armorer.Engine.Raylib;

namespace Armorer.Benchmarks;

/// <summary>
/// Frame cost of a showroom-like scene in the real window (run it under Xvfb), through the engine
/// and by raw raylib calls in the same process, printed as a table. A plain harness rather than
/// BenchmarkDotNet, whose child processes do not share a GL context.
/// </summary>
internal static class WindowFrameTable
{
    private const int Frames = 200;

    public static void Run()
    {
        using var host = new RaylibHost();
        Console.WriteLine("| meshes | engine (instanced) | draw calls | engine (one draw per renderer) | raw raylib | engine / raw | one-per-renderer / raw | engine bytes per frame |");
        Console.WriteLine("| ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var n in new[] { 100, 1000, 5000 })
        {
            using var scene = new WindowScene(n);
            host.Attach(scene.World);
            var renderer = host.Renderer;
            var (engine, bytes) = QuickTable.Measure(() => scene.World.Frame(1f / 60f), Frames);
            var drawCalls = renderer.DrawCalls;
            renderer.Instancing = false;
            var (single, _) = QuickTable.Measure(() => scene.World.Frame(1f / 60f), Frames);
            renderer.Instancing = true;
            using var raw = new RawRaylibFrame(scene);
            var (floor, _) = QuickTable.Measure(raw.Frame, Frames);
            Console.WriteLine(
                $"| {n:N0} | {Ms(engine)} | {drawCalls} | {Ms(single)} | {Ms(floor)} | {engine / floor:F2} | {single / floor:F2} | {bytes} |");
        }
    }

    private static string Ms(TimeSpan t) => $"{t.TotalMilliseconds:F2} ms";
}
