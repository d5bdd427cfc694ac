/*
 * Checks that the five run-wide singletons exist before a scene is loaded, stay the same objects
 * through later scene changes and are not doubled by copies. Started must register the scenes and
 * then call RunWideObjects.Start before a test reads the singletons. RunWide takes a snapshot of
 * the references and Counts asks the world how many of each type live, so identity and number are
 * checked separately.
 */
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.Calibration;
using Armorer.Content.Scenes.RunWide;
using Armorer.Content.Showroom;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Tests.Frame;

public sealed class RunWideObjectsTests
{
    private static object[] RunWide() =>
        [ResourceManager.Instance!, GameManager.Instance!, SceneLoader.instance, SharedUIManager.instance!, DataManager.instance];

    private static int[] Counts(World world) =>
    [
        world.FindObjectsOfType<ResourceManager>().Count,
        world.FindObjectsOfType<GameManager>().Count,
        world.FindObjectsOfType<SceneLoader>().Count,
        world.FindObjectsOfType<SharedUIManager>().Count,
        world.FindObjectsOfType<DataManager>().Count,
    ];

    private static HeadlessHost Started()
    {
        var host = new HeadlessHost();
        GameScenes.Register(host.World);
        RunWideObjects.Start(host.World);
        return host;
    }

    [Fact]
    public void The_run_wide_objects_are_made_before_the_first_scene_and_the_same_ones_outlive_every_later_scene()
    {
        using var host = Started();
        var first = RunWide();
        // The pattern has already proved the reference non-null, so the comparison can be true
        // only through EngineObject's own equality operator, for an object that the engine treats
        // as null.
        Assert.All(first, o => Assert.False(o is EngineObject e && e == null));

        host.World.Scenes.LoadSceneNow(StartScene.Name);
        host.StepUntil(() => host.World.Scenes.ActiveSceneName == GameManager.MAIN);
        foreach (var scene in new[] { CalibrationScene.Name, GameManager.SELECTION_SCENE, ShowroomScene.Name, GunActivityScene.Name, GameManager.MAIN })
        {
            // The way the game moves on: behind the loading screen.
            SceneLoader.LoadScene(scene, GameManager.LOADING);
            host.StepUntil(() => host.World.Scenes.ActiveSceneName == scene);
            host.Step(30);
            Assert.Equal(first, RunWide());
            Assert.Equal([1, 1, 1, 1, 1], Counts(host.World));
        }
    }

    [Fact]
    public void Copies_a_later_scene_brings_in_destroy_themselves_and_starting_again_makes_nothing_new()
    {
        using var host = Started();
        var first = RunWide();
        // This scene builds a second set beside the running one. SceneLoader has no AddComponent
        // here; the loading canvas template is instantiated in its place.
        host.Register("Copies", static () =>
        {
            new GameObject("ResourceManager").AddComponent<ResourceManager>();
            new GameObject("GameManager").AddComponent<GameManager>();
            EngineObject.Instantiate(Resources.Load<Template>(SceneLoader.LOADING_CANVAS)!);
            new GameObject("Shared UI").AddComponent<SharedUIManager>();
            new GameObject("DataManager").AddComponent<DataManager>();
        });

        host.LoadScene("Copies");
        // The copies get a frame to go away before Start runs a second time, so the final counts
        // cover both cases.
        host.Step();
        RunWideObjects.Start(host.World);
        host.Step();

        Assert.Equal(first, RunWide());
        Assert.Equal([1, 1, 1, 1, 1], Counts(host.World));
    }
}
