using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Raylib;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;

namespace Armorer.Benchmarks;

/// <summary>
/// Frame cost of the gun activity scene in the window, as the player first sees it (simulation at
/// rest, the screen up), for a rifle, a pistol and a long gun: the scene every player spends most
/// of the game in must stay within the frame budget on the software renderer.
/// </summary>
internal static class ActivityFrameTable
{
    private static readonly string[] Guns = ["0", "3", "5"];

    private static readonly string[] Workshop = ["Workshop Room", "Workbench", "Contact Shadow", "Fill Light", "Rim Light"];

    public static void Run(RaylibHost host)
    {
        Console.WriteLine();
        Console.WriteLine("| activity scene, gun | frame | draw calls | bytes per frame | without the workshop | with / without |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: |");
        foreach (var gun in Guns)
        {
            var folder = Path.Combine(Path.GetTempPath(), "armorer-bench-" + Guid.NewGuid().ToString("N"));
            using (var world = new World(new WorldOptions { DataFolder = folder, Seed = 1, RealClock = () => 0 }))
            {
                host.Attach(world);
                GameScenes.Register(world);
                PrefManagerSim.SetSelectedGun(gun);
                RunWideObjects.Start(world);
                world.Scenes.LoadSceneNow(GunActivityScene.Name);
                for (var i = 0; i < 600 && LevelManager.Instance is not LevelManagerSim { Initialized: true }; i++)
                    world.Frame(1f / 60f);
                // With the room, the bench, its shadow and the fill and rim lights, and without them,
                // round by round, so both see the same load on a shared machine; each keeps its best.
                var (median, bare, bytes) = (TimeSpan.MaxValue, TimeSpan.MaxValue, 0L);
                var draws = 0;
                for (var round = 0; round < 7; round++)
                {
                    var (with, allocated) = WindowFrameTable.Median(() => world.Frame(1f / 60f));
                    draws = host.Renderer.DrawCalls;
                    SetWorkshop(world, false);
                    var (without, _) = WindowFrameTable.Median(() => world.Frame(1f / 60f));
                    SetWorkshop(world, true);
                    median = with < median ? with : median;
                    bare = without < bare ? without : bare;
                    bytes = Math.Max(bytes, allocated);
                }

                Console.WriteLine($"| \"{gun}\" | {WindowFrameTable.Ms(median)} | {draws} | {bytes} | {WindowFrameTable.Ms(bare)} | {median / bare:F2} |");
            }

            Directory.Delete(folder, true);
        }
    }

    private static void SetWorkshop(World world, bool on)
    {
        foreach (var name in Workshop)
            world.Find(name)?.SetActive(on);
    }
}
