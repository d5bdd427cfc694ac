using System.Numerics;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Raylib;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Range;
using Armorer.Game.Range.GamePlay;

namespace Armorer.Benchmarks;

/// <summary>
/// Frame cost of the shooting range at its busiest, in the window: the last level's every post and
/// rail with a target up, and as many bullet holes as the range keeps, spread over the targets and
/// the walls. Run it under Xvfb at 1280x720.
/// </summary>
internal static class RangeFrameTable
{
    public static void Run()
    {
        using var host = new RaylibHost();
        var folder = Path.Combine(Path.GetTempPath(), "armorer-bench-" + Guid.NewGuid().ToString("N"));
        using (var world = new World(new WorldOptions { DataFolder = folder, Seed = 1, RealClock = () => 0 }))
        {
            host.Attach(world);
            GameScenes.Register(world);
            PrefManagerSim.SetSelectedGun("0");
            RunWideObjects.Start(world);
            var levels = ResourceManager.LevelGroup[0];
            GameManager.LoadTheShootingRange("0", 0, levels[levels.Count - 1]);
            for (var i = 0; i < 900 && LevelManager.Instance is not { CurrentState: LevelManager.State.Playing }; i++)
                world.Frame(1f / 60f);
            var level = LevelManager.Instance ?? throw new InvalidOperationException("The range did not start.");
            var targets = level.TargetManager!;
            var stolen = StolenTime.Start();
            // The opening frame first (one target, no holes), so the busy frame has a measure on the same machine load.
            var (opening, _) = WindowFrameTable.BestMedian(() => world.Frame(1f / 60f));
            var openingDraws = host.Renderer.DrawCalls;
            var (up, holes) = (StandEveryTarget(world, targets), Pepper(world, targets));

            var (median, bytes) = WindowFrameTable.BestMedian(() => world.Frame(1f / 60f));
            Console.WriteLine("| range, last level | frame | draw calls | targets up | bullet holes | bytes per frame |");
            Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: |");
            Console.WriteLine($"| gun \"0\", as it opens | {WindowFrameTable.Ms(opening)} | {openingDraws} | 1 | 0 | |");
            Console.WriteLine($"| gun \"0\", every post and rail taken | {WindowFrameTable.Ms(median)} | {host.Renderer.DrawCalls} | {up} | {holes} | {bytes} |");
            Console.WriteLine($"busy / opening: {median / opening:F2}; CPU time stolen by the host while timing: {stolen.SoFar()}");
        }

        Directory.Delete(folder, true);
    }

    /// <summary>A target on every free point, none of them timing out or running off while the frames are timed.</summary>
    private static int StandEveryTarget(World world, TargetManagerScript targets)
    {
        foreach (var point in targets.SpawnPoints)
        {
            if (point is TimeOutTargetSpawnnerPoint timed)
                timed.TimeOut = 1e6f;
            if (point is MoveTargetSpawnnerPoint moving)
                moving.Speed = 0f;
            if (point.Available)
                targets.AddTarget(point.InstantiateTarget());
        }

        targets.StopCreating();
        for (var i = 0; i < 60; i++)
            world.Frame(1f / 60f);
        return targets.Targets.Count(t => t.CurrentState == Target.State.WakeUp);
    }

    /// <summary>Half the holes on the targets' boards, half on the back of the range.</summary>
    private static int Pepper(World world, TargetManagerScript targets)
    {
        var holes = BulletHoles.Instance!;
        var boards = targets.Targets.Select(t => t.Transform.Find("Board")!).ToArray();
        for (var i = 0; i < holes.MaxHoles; i++)
        {
            if (i % 2 == 0)
            {
                var board = boards[i / 2 % boards.Length];
                var at = board.TransformPoint(new Vector3(((i % 7) - 3) * 0.06f, 0.3f + (i % 11 * 0.08f), -0.012f));
                holes.Place(at, -Vector3.UnitZ, board);
            }
            else
            {
                holes.Place(new Vector3(((i % 13) - 6) * 0.8f, 0.5f + (i % 5 * 0.4f), 23.4f), -Vector3.UnitZ, world.Find("Bullet Holes")!.Transform);
            }
        }

        world.Frame(1f / 60f);
        return holes.Count;
    }
}
