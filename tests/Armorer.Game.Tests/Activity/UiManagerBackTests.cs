/*
 * Checks what one step back does in each state of the activity screen, whether it comes from the
 * on-screen button or the Escape key. Back works from the innermost state outwards: undo steps,
 * aiming or the options go first, then build or inspection gives way to simulation, and from
 * simulation it leaves for gun selection. The tests tap through a LevelScene and read the mode
 * from its manager, stepping the host where a change takes time.
 */
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

public sealed class UiManagerBackTests
{
    [Fact]
    public void In_build_mode_back_undoes_each_step_then_finishes_the_build_and_simulates()
    {
        using var scene = new LevelScene();
        scene.Tap("BuildButton");
        Assert.Equal(Mode.BuildMode, scene.Manager.CurrentMode);
        var undone = new List<int>();
        scene.UI.AddToBackStack(new UndoCommand(() => undone.Add(1)));
        // Pushed last, so undone first: the two steps log 2 and then 1.
        scene.UI.AddToBackStack(new UndoCommand(() => undone.Add(2)));
        var buildsDone = 0;
        GunActivityUIManager.BuildDone += () => buildsDone++;

        scene.Tap("BackButton");
        scene.Tap("BackButton");
        // Two taps use up both steps without leaving build mode or raising BuildDone; the third
        // tap finds the stack empty and does both.
        Assert.Equal([2, 1], undone);
        Assert.Equal(Mode.BuildMode, scene.Manager.CurrentMode);
        Assert.Equal(0, buildsDone);

        scene.Tap("BackButton");
        Assert.Equal(1, buildsDone);
        Assert.Equal(Mode.SimulationMode, scene.Manager.CurrentMode);
        Assert.True(scene.UI.SimulateModePanel.Showing);
    }

    [Fact]
    public void Leaving_build_mode_drops_its_undo_steps()
    {
        using var scene = new LevelScene();
        scene.Tap("BuildButton");
        scene.UI.AddToBackStack(new UndoCommand(() => { }));

        // Leaving by a mode button does not run the undo steps; they are dropped, so they cannot
        // be undone later from another mode.
        scene.Tap("InspectButton");

        Assert.Equal(Mode.InspectMode, scene.Manager.CurrentMode);
        Assert.Equal(0, scene.UI.UndoCount);
    }

    [Fact]
    public void Back_from_inspection_simulates_and_back_from_simulation_leaves_for_gun_selection()
    {
        using var scene = new LevelScene();
        scene.Tap("InspectButton");
        Assert.Equal(Mode.InspectMode, scene.Manager.CurrentMode);

        scene.Tap("BackButton");
        Assert.Equal(Mode.SimulationMode, scene.Manager.CurrentMode);

        scene.Tap("BackButton");
        scene.Host.StepUntil(() => scene.Host.World.Scenes.ActiveSceneName == GameManager.SELECTION_SCENE);
    }

    [Fact]
    public void Back_while_aiming_leaves_aiming_before_it_leaves_the_mode()
    {
        using var scene = new LevelScene();
        // The aim clips are supplied here so that entering and leaving aim each have a camera
        // animation to play.
        scene.Gun._aimDetails = new Gun.AimDetails { aimEnter = CameraClip("AimIn"), aimExit = CameraClip("AimOut") };
        scene.Tap("InspectButton");
        scene.Tap("AimButton");
        // Aiming is entered only when the animation has run, so the checks wait for the mode
        // instead of a fixed number of steps.
        scene.Host.StepUntil(() => scene.UI.InspectorModePanel.CurrentMode == InspectorModePanelScript.Mode.Aiming);
        Assert.False(scene.UI.simulatorBtn.Interactable);
        Assert.Equal(MyCamera.Mode.ANINATION, scene.Camera.mode);

        scene.Tap("BackButton");
        scene.Host.StepUntil(() => !scene.UI.InspectorModePanel.IsAnimating);

        Assert.Equal(InspectorModePanelScript.Mode.Normal, scene.UI.InspectorModePanel.CurrentMode);
        // One back ends the aiming only: inspection stays, and the camera, its controller and the
        // simulate button are given back.
        Assert.Equal(Mode.InspectMode, scene.Manager.CurrentMode);
        Assert.Equal(MyCamera.Mode.NORMAL, scene.Camera.mode);
        Assert.True(scene.UI.simulatorBtn.Interactable);
        Assert.True(scene.Controller.Active);
    }

    [Fact]
    public void The_back_key_closes_the_options()
    {
        using var scene = new LevelScene();
        scene.Tap("OptionsButton");
        Assert.True(scene.UI.optionsPanel.ActiveSelf);
        Assert.False(scene.UI.mainInteractionPanel.ActiveSelf);

        scene.Host.PressKey(KeyCode.Escape);

        Assert.False(scene.UI.optionsPanel.ActiveSelf);
        Assert.True(scene.UI.mainInteractionPanel.ActiveSelf);
        Assert.Equal(Mode.SimulationMode, scene.Manager.CurrentMode);
    }

    /// <summary>
    /// Moves the camera along its local Z from -0.9 to -0.6 in 0.3 seconds; both aim clips use this
    /// same curve.
    /// </summary>
    private static AnimationClip CameraClip(string name) =>
        new AnimationClip(name).SetCurve(string.Empty, AnimatedProperty.LocalPositionZ, AnimationCurve.Linear(0f, -0.9f, 0.3f, -0.6f));
}
