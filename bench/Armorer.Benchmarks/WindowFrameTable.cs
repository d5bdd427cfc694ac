using System.Diagnostics;
using System.Numerics;
using Armorer.Content.Showroom;
using Armorer.Engine;
using Armorer.Engine.Raylib;
using Armorer.Engine.UI;

namespace Armorer.Benchmarks;

/// <summary>
/// Frame cost of a showroom-like scene in the real window (run it under Xvfb), through the engine
/// and by raw raylib calls in the same process, printed as a table. A plain harness rather than
/// BenchmarkDotNet, whose child processes do not share a GL context.
/// </summary>
internal static class WindowFrameTable
{
    private const int FramesPerRound = 60;
    private const int Rounds = 5;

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
            using var raw = new RawRaylibFrame(scene);
            Action engineFrame = () => scene.World.Frame(1f / 60f);
            Action singleFrame = () =>
            {
                renderer.Instancing = false;
                scene.World.Frame(1f / 60f);
                renderer.Instancing = true;
            };
            Action rawFrame = raw.Frame;

            // The machine is shared, so the three ways take turns and each keeps its best round.
            var best = new[] { TimeSpan.MaxValue, TimeSpan.MaxValue, TimeSpan.MaxValue };
            Action[] ways = [engineFrame, singleFrame, rawFrame];
            long bytes = 0;
            for (var round = 0; round < Rounds; round++)
            {
                for (var w = 0; w < ways.Length; w++)
                {
                    var (median, allocated) = Median(ways[w]);
                    best[w] = median < best[w] ? median : best[w];
                    if (w == 0)
                        bytes = Math.Max(bytes, allocated);
                }
            }

            engineFrame();
            Console.WriteLine(
                $"| {n:N0} | {Ms(best[0])} | {renderer.DrawCalls} | {Ms(best[1])} | {Ms(best[2])} | {best[0] / best[2]:F2} | {best[1] / best[2]:F2} | {bytes} |");
        }

        Showroom(host);
        ActivityFrameTable.Run(host);
    }

    /// <summary>The scene the window opens on, as the player sees it.</summary>
    private static void Showroom(RaylibHost host)
    {
        var folder = Path.Combine(Path.GetTempPath(), "armorer-bench-" + Guid.NewGuid().ToString("N"));
        using (var world = new World(new WorldOptions { DataFolder = folder, Seed = 1, RealClock = () => 0 }))
        {
            host.Attach(world);
            ShowroomScene.Register(world.Scenes);
            world.Scenes.LoadSceneNow(ShowroomScene.Name);
            // The executable adds a caption and a button; the same canvas here puts text on the frame.
            var canvas = UIBuilder.Canvas("Interface");
            UIBuilder.Label(UIBuilder.Panel(canvas.Transform, "Caption", UIBuilder.Top, new Vector2(0f, -24f), new Vector2(520f, 64f), cornerRadius: 14f).Transform, "Armorer showroom", 32f);
            UIBuilder.Button(canvas.Transform, "Fire", UIBuilder.BottomRight, new Vector2(-40f, 40f), new Vector2(200f, 72f));
            var (best, bytes) = BestMedian(() => world.Frame(1f / 60f));

            Console.WriteLine();
            Console.WriteLine("| scene | frame | draw calls | bytes per frame |");
            Console.WriteLine("| --- | ---: | ---: | ---: |");
            Console.WriteLine($"| kit showroom with a caption and a button | {Ms(best)} | {host.Renderer.DrawCalls} | {bytes} |");
        }

        Directory.Delete(folder, true);
    }

    /// <summary>The best of a few rounds' medians, since the machine is shared.</summary>
    internal static (TimeSpan Median, long BytesPerFrame) BestMedian(Action frame)
    {
        var best = TimeSpan.MaxValue;
        long bytes = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var (median, allocated) = Median(frame);
            best = median < best ? median : best;
            bytes = Math.Max(bytes, allocated);
        }

        return (best, bytes);
    }

    internal static (TimeSpan Median, long BytesPerFrame) Median(Action frame)
    {
        for (var i = 0; i < 10; i++)
            frame();
        var times = new TimeSpan[FramesPerRound];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < FramesPerRound; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0);
        }

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / FramesPerRound;
        Array.Sort(times);
        return (times[FramesPerRound / 2], bytes);
    }

    internal static string Ms(TimeSpan t) => $"{t.TotalMilliseconds:F2} ms";
}
