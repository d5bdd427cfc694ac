/*
 * Checks what the level takes from stored settings, what it takes from state saves, and how its
 * slow motion and smoke controls act afterwards. Settings are written in the callback LevelScene
 * runs before loading, because the manager reads them while it initialises. Later changes go the
 * other way, from slider or toggle to the running game and into storage.
 */
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

public sealed class LevelStartTests
{
    /// <summary>
    /// A save type that no object of the level owns, used with an unknown id and with the manager's
    /// own id.
    /// </summary>
    private sealed record Stray(int objectId) : IStateSave;

    [Fact]
    public void A_fresh_scene_simulates_with_the_stored_slow_motion_and_smoke()
    {
        using var scene = new LevelScene(before: () =>
        {
            DataManager.SetFloat(LevelManagerSim.TIME_SCALE, 0.4f);
            DataManager.SetInt(LevelManagerSim.SMOKE, 0);
        });

        Assert.Equal(Mode.SimulationMode, scene.Manager.CurrentMode);
        Assert.Equal("Gun_1_0", scene.Gun.GameObject.Name);
        Assert.Equal(0.4f, Time.TimeScale, 4);
        // A time scale of 0.4 brings the fixed step of 0.015 with it, as in the table of the slow
        // motion test.
        Assert.Equal(0.015f, Time.FixedDeltaTime, 5);
        Assert.Equal(0.4f, scene.Manager.timeScaleSlider.Value, 4);
        Assert.False(scene.Manager.smokeFx);
        Assert.False(scene.Manager.smokeFxToggle.IsOn);
        Assert.True(scene.Gun.Interaction);
        Assert.False(scene.Controller.IgnoreObjects);
        Assert.True(scene.UI.SimulateModePanel.Showing);
        Assert.True(scene.UI.simulatorBtn.selected);
    }

    [Fact]
    public void A_restored_build_mode_keeps_its_mode_and_the_time_scale_but_takes_the_stored_smoke()
    {
        // The save with the unknown id 99 comes first, so the level has to pass over it and still
        // apply its own save, which has id 0.
        var saves = new IStateSave[] { new Stray(99), new LevelManager.StateSave { currentMode = Mode.BuildMode, objectId = 0 } };
        using var scene = new LevelScene(before: () =>
        {
            DataManager.SetFloat(LevelManagerSim.TIME_SCALE, 0.4f);
            DataManager.SetInt(LevelManagerSim.SMOKE, 0);
        }, saves: saves);

        Assert.Equal(Mode.BuildMode, scene.Manager.CurrentMode);
        // The stored 0.4 is left unused in build mode, while the stored smoke setting below does
        // apply.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1f, scene.Manager.timeScaleSlider.Value);
        Assert.False(scene.Manager.smokeFx);
        Assert.False(scene.Gun.Interaction);
        Assert.True(scene.Controller.IgnoreObjects);
        Assert.Equal(CameraController.Direction.Both, scene.Controller.MDirection);
        Assert.True(scene.UI.BuildPanelScript.Showing);
        Assert.False(scene.UI.SimulateModePanel.Showing);
    }

    [Fact]
    public void The_saves_of_the_scene_come_back_in_list_order_with_the_mode_they_were_taken_in()
    {
        using var scene = new LevelScene();
        scene.Manager.CurrentMode = Mode.InspectMode;

        var saves = scene.Manager.GetCurrentGameStateSaves();

        Assert.Equal(Mode.InspectMode, Assert.IsType<LevelManager.StateSave>(saves[0]).currentMode);
        Assert.Equal(MyCamera.OBJECT_ID, saves[1].objectId);
        Assert.Same(scene.Camera, scene.Manager.GetStateSettableById(MyCamera.OBJECT_ID));
        Assert.Null(scene.Manager.GetStateSettableById(99));
        // Id 0 is the manager's own, so the save is refused for its type and not for its id.
        Assert.Throws<InvalidOperationException>(() => scene.Manager.SetCurrentStateSave(new Stray(0)));
    }

    [Fact]
    public void Slow_motion_picks_the_fixed_step_from_the_time_scale()
    {
        using var scene = new LevelScene();
        // The order of the rows matters. A scale of 0.2 keeps the step already in force: 0.015
        // when it follows 0.4, but 0.04 when it follows 1.
        var slider = scene.Manager.timeScaleSlider;
        (float Scale, float Step)[] table = [(0.95f, 0.04f), (0.6f, 0.02f), (0.4f, 0.015f), (0.2f, 0.015f), (1f, 0.04f), (0.2f, 0.04f)];

        foreach (var (scale, step) in table)
        {
            slider.Value = scale;
            Assert.Equal(scale, Time.TimeScale, 4);
            Assert.Equal(step, Time.FixedDeltaTime, 5);
            Assert.Equal(step, Time.MaximumParticleDeltaTime, 5);
            // The default of -1 is no scale in the table, so a value that was never stored would
            // fail the check.
            Assert.Equal(scale, DataManager.GetFloat(LevelManagerSim.TIME_SCALE, -1f), 4);
        }
    }

    [Fact]
    public void The_smoke_toggle_is_what_the_gun_reads_and_is_stored()
    {
        using var scene = new LevelScene();
        Assert.True(Gun.SmokeOn);

        scene.Manager.smokeFxToggle.IsOn = false;

        Assert.False(Gun.SmokeOn);
        // Off is stored as 0, which the default of -1 keeps apart from nothing stored.
        Assert.Equal(0, DataManager.GetInt(LevelManagerSim.SMOKE, -1));
    }
}
