using Armorer.Content.Scenes;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Frame;

namespace Armorer.Benchmarks;

/// <summary>The activity opened with each catalogue gun in turn.</summary>
internal static class ActivityGuns
{
    /// <summary>
    /// Loads each gun the game's way and yields its id once the activity has settled: once a build
    /// has gone through the game manager (the start scene's rows), the activity opens that one
    /// whatever the run's gun.
    /// </summary>
    public static IEnumerable<string> LoadedInTurn(World world)
    {
        foreach (var gun in GameScenes.GunChoices(GunActivityScene.Name).Select(c => c.Choice).Where(c => !c.Contains(' ')))
        {
            GameManager.LoadTheBuild(gun, 0, null);
            for (var i = 0; i < 600 && world.FindObjectOfType<LevelManagerSim>(false)?.gunId != gun; i++)
                world.Frame(1f / 60f);
            for (var i = 0; i < 90; i++)
                world.Frame(1f / 60f);
            yield return gun;
        }
    }
}
