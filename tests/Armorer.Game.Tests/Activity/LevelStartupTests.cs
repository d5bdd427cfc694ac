/*
 * Starts the game headlessly from its start scene and checks which gun, and which loaded slot, the
 * gun activity opens with. The tests write their preferences after creating the host and before
 * calling Start, which registers the scenes, starts the run-wide objects, loads the start scene
 * and steps until the level manager is initialized. LoadTheScene.GunForRun decides whether Start
 * has to go through the menus.
 */
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Activity;

public sealed class LevelStartupTests
{
    private static LevelManagerSim Start(HeadlessHost host)
    {
        GameScenes.Register(host.World);
        RunWideObjects.Start(host.World);
        host.World.Scenes.LoadSceneNow(StartScene.Name);
        // A gun named for the run opens at once; otherwise the player goes through the menus.
        if (LoadTheScene.GunForRun is null)
            Assert.True(Menus.MenuWalk.PlayFromMenu(host));
        // Instance may still be null or uninitialized here; the pattern rejects both, so the cast
        // below holds once the condition is met.
        host.StepUntil(() => LevelManager.Instance is LevelManagerSim { Initialized: true });
        return (LevelManagerSim)LevelManager.Instance!;
    }

    [Fact]
    public void The_game_opens_the_selected_gun_at_its_last_loaded_slot()
    {
        using var host = new HeadlessHost();
        PrefManagerSim.SetSelectedGun("1");
        PrefManagerSim.SetLoadedGunIndex("1", 2);

        var level = Start(host);

        Assert.Equal(GameManager.GUN_ACTIVITY, host.World.Scenes.ActiveSceneName);
        Assert.Equal(("1", 2), (level.gunId, level.loadIndex));
        Assert.Equal("Gun_1_2", level.gun.GameObject.Name);
        Assert.Null(GameManager.loadedGunDetails!.preStateSaves);
    }

    /// <summary>
    /// In the last case the run names "9", which the catalogue lacks: the level opens "0", not the
    /// selected "2", and the stored selection stays "2".
    /// </summary>
    [Theory]
    [InlineData(null, null, "0")]
    [InlineData("9", null, "0")]
    [InlineData("0", "3", "3")]
    [InlineData("2", "9", "0")]
    public void The_run_s_gun_comes_before_the_selected_one_and_a_gun_the_catalogue_lacks_falls_back_to_its_first(string? selected, string? forRun, string opened)
    {
        using var host = new HeadlessHost();
        if (selected is not null)
            PrefManagerSim.SetSelectedGun(selected);
        LoadTheScene.GunForRun = forRun;

        var level = Start(host);

        Assert.Equal(opened, level.gunId);
        // The run's gun is never stored; a gun played from the selection is.
        Assert.Equal(forRun is null ? opened : selected ?? "0", PrefManagerSim.GetSelectedGun());
    }
}
