using System.Diagnostics;
using Armorer.Content.Kit;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Raylib;
using Armorer.Game.Activity;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Benchmarks;

/// <summary>
/// Every scene the content registers, with each catalogue gun where a scene shows one, in the game
/// window (run it under Xvfb): idle, under continuous fire and in slow motion under fire, with the
/// raw-raylib floor of the idle scene's meshes beside it. Scenes load one after another in one
/// world, as in the game, so a scene's first load also pays for the code it runs first.
/// </summary>
internal static class SceneFrameTable
{
    /// <summary>The filter that measures the edge smoothing alone.</summary>
    public const string EdgesOnly = "edges";

    /// <summary>The filter that measures the x-ray view alone.</summary>
    public const string XRayOnly = "xray";

    private const int Rounds = 3;

    /// <summary>
    /// Seconds of fire before fire is timed: longer than a shell flies, lies and shrinks away, so
    /// the pools are full and a round clones nothing.
    /// </summary>
    public const float FireWarmUpSeconds = ThrownCartridges.LieTime + ThrownCartridges.FadeTime + 3f;

    private const float SlowMotion = 0.25f;

    public static void Run(string? only, double? quietMs)
    {
        var folder = Path.Combine(Path.GetTempPath(), "armorer-bench-" + Guid.NewGuid().ToString("N"));
        using var host = new RaylibHost();
        using (var world = new World(new WorldOptions { DataFolder = folder, Seed = 1, RealClock = () => 0 }))
        {
            host.Attach(world);
            GameScenes.Register(world);
            SoundBank.Silence();
            RunWideObjects.Start(world);
            Console.WriteLine($"Edge smoothing {RenderSettings.AntiAliasing}, {Environment.ProcessorCount} cores. Times in ms; p99 over every timed frame; bytes per frame after warm-up.");
            Console.WriteLine();
            Console.WriteLine("| scene | gun | first load | idle | p99 | fire | p99 | slow motion | p99 | raw floor | idle / raw | draw calls | vertices | bytes idle / fire | CPU stolen | empty frame |");
            Console.WriteLine("| --- | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
            foreach (var scene in world.Scenes.RegisteredScenes.Where(world.Scenes.IsBuilt).Order().ToArray())
            {
                if (only is EdgesOnly or XRayOnly or FireCostTable.Filter)
                    break;
                if (only is not null && !scene.Contains(only, StringComparison.OrdinalIgnoreCase))
                    continue;
                string?[] guns = [.. GameScenes.GunChoices(scene).Select(c => c.Choice).Where(c => !c.Contains(' '))];
                foreach (var gun in guns.Length == 0 ? [null] : guns)
                {
                    Measure(host, world, scene, gun, xray: false, quietMs);
                    // The x-ray view draws every shell twice, blended: the activity is where it is offered.
                    if (scene == GunActivityScene.Name)
                        Measure(host, world, scene, gun, xray: true, quietMs);
                }
            }

            if (only is null || only == EdgesOnly || GunActivityScene.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
                AntiAliasingCost(world);
            if (only is null || only == XRayOnly || GunActivityScene.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
                XRayCost(host, world);
            if (only is null || only == FireCostTable.Filter || GunActivityScene.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
                FireCostTable.Run(host, world, quietMs);
            using var process = Process.GetCurrentProcess();
            Console.WriteLine();
            Console.WriteLine($"Resident memory after every scene and gun: {process.WorkingSet64 / (1024.0 * 1024.0):F0} MB.");
        }

        Directory.Delete(folder, true);
    }

    private static void Measure(RaylibHost host, World world, string scene, string? gun, bool xray, double? quietMs)
    {
        LoadTheScene.GunForRun = gun;
        Time.TimeScale = 1f;
        var t0 = Stopwatch.GetTimestamp();
        world.Scenes.LoadSceneNow(scene);
        var load = Stopwatch.GetElapsedTime(t0);
        Action frame = () => world.Frame(1f / 60f);
        // Scenes that pass straight on (consent, start) are measured where they end up.
        for (var i = 0; i < 90; i++)
            frame();
        var shown = world.Scenes.ActiveSceneName == scene ? scene : $"{scene} → {world.Scenes.ActiveSceneName}";
        if (xray)
        {
            if (world.FindObjectOfType<XRayView>(false) is not { } view)
                return;
            view.On = true;
            shown += ", x-ray";
        }

        var pace = QuietGate.Wait(quietMs);
        var stolen = StolenTime.Start();
        var idle = new FrameRounds(frame);
        var camera = Camera.Main ?? world.GetSystem<RenderRegistry>().Cameras.FirstOrDefault();
        using var raw = camera is null ? null : new RawRaylibFrame(world, camera);
        var floor = raw is null ? null : new FrameRounds(raw.Frame);
        for (var r = 0; r < Rounds; r++)
        {
            idle.Round();
            floor?.Round();
        }

        frame();
        var drawCalls = host.Renderer.DrawCalls;
        var vertices = host.Renderer.Vertices;
        var (fire, slow) = UnderFire(world, frame, quietMs);
        Console.WriteLine(
            $"| {shown} | {gun ?? "–"} | {load.TotalMilliseconds:F0} | {FrameRounds.Ms(idle.BestMedian)} | {FrameRounds.Ms(idle.P99)} | "
            + $"{Cell(fire, f => FrameRounds.Ms(f.BestMedian))} | {Cell(fire, f => FrameRounds.Ms(f.P99))} | {Cell(slow, f => FrameRounds.Ms(f.BestMedian))} | {Cell(slow, f => FrameRounds.Ms(f.P99))} | "
            + $"{Cell(floor, f => FrameRounds.Ms(f.BestMedian))} | {Cell(floor, f => (idle.BestMedian / f.BestMedian).ToString("F2"))} | {drawCalls} | {vertices:N0} | {idle.BytesPerFrame} / {Cell(fire, f => f.BytesPerFrame.ToString())} | {stolen.SoFar()} | {pace:F2} |");
    }

    /// <summary>The activity scene idle with each edge smoothing, taking turns, against no smoothing.</summary>
    private static void AntiAliasingCost(World world)
    {
        LoadTheScene.GunForRun = null;
        world.Scenes.LoadSceneNow(GunActivityScene.Name);
        for (var i = 0; i < 90; i++)
            world.Frame(1f / 60f);
        var qualities = Enum.GetValues<AntiAliasing>();
        var ways = qualities.Select(q => new FrameRounds(() =>
        {
            RenderSettings.AntiAliasing = q;
            world.Frame(1f / 60f);
        })).ToArray();
        for (var r = 0; r < Rounds * 2; r++)
        {
            foreach (var way in ways)
                way.Round();
        }

        RenderSettings.AntiAliasing = RenderSettings.DefaultAntiAliasing;
        Console.WriteLine();
        Console.WriteLine("| edge smoothing (Gun Activity, idle) | frame | p99 | over off |");
        Console.WriteLine("| --- | ---: | ---: | ---: |");
        for (var i = 0; i < qualities.Length; i++)
            Console.WriteLine($"| {qualities[i]} | {FrameRounds.Ms(ways[i].BestMedian)} | {FrameRounds.Ms(ways[i].P99)} | {FrameRounds.Ms(ways[i].BestMedian - ways[0].BestMedian)} |");
    }

    /// <summary>
    /// The activity scene idle with each gun, the x-ray view off and on taking turns round by round,
    /// so both see the same load on a shared machine.
    /// </summary>
    private static void XRayCost(RaylibHost host, World world)
    {
        Console.WriteLine();
        Console.WriteLine("| x-ray (Gun Activity, idle) | gun | off | on | p99 on | on / off | draw calls on |");
        Console.WriteLine("| --- | --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var gun in ActivityGuns.LoadedInTurn(world))
        {
            if (world.FindObjectOfType<XRayView>(false) is not { } view)
                continue;
            var off = new FrameRounds(() =>
            {
                view.On = false;
                world.Frame(1f / 60f);
            });
            var on = new FrameRounds(() =>
            {
                view.On = true;
                world.Frame(1f / 60f);
            });
            for (var r = 0; r < Rounds * 2; r++)
            {
                off.Round();
                on.Round();
            }

            view.On = true;
            world.Frame(1f / 60f);
            Console.WriteLine($"| | {gun} | {FrameRounds.Ms(off.BestMedian)} | {FrameRounds.Ms(on.BestMedian)} | {FrameRounds.Ms(on.P99)} | {on.BestMedian / off.BestMedian:F2} | {host.Renderer.DrawCalls} |");
            view.On = false;
        }
    }

    private static string Cell(FrameRounds? rounds, Func<FrameRounds, string> text) => rounds is null ? "–" : text(rounds);

    /// <summary>Holds fire on the scene's gun, if it has one that can fire on its own, topping the magazine up between rounds; with a gate, waits for the fast pace first.</summary>
    private static (FrameRounds? Fire, FrameRounds? Slow) UnderFire(World world, Action frame, double? quietMs)
    {
        if (HeldFire.Start(world, frame) is not { } held)
            return (null, null);
        held.For(FireWarmUpSeconds);
        // The warm-up takes long enough for the machine to change pace; a second of fire after
        // the wait fills the air again.
        if (quietMs is not null)
        {
            QuietGate.Wait(quietMs);
            held.For(1f);
        }
        var fire = new FrameRounds(held.Frame);
        var slow = new FrameRounds(held.Frame);
        for (var r = 0; r < Rounds; r++)
        {
            held.TopUp();
            Time.TimeScale = 1f;
            fire.Round();
            held.TopUp();
            Time.TimeScale = SlowMotion;
            slow.Round();
        }

        Time.TimeScale = 1f;
        held.Release();
        return (fire, slow);
    }
}
