/*
 * Checks how the activity screen's manager switches modes, asks for the camera, shares out the
 * bottom of the screen, runs undo steps and resets the view of the gun. Most tests tap buttons in
 * a LevelScene and then read the manager's panels, the time settings or the stored preferences.
 * Filler and Borrower stand on the two sides of the bottom-space arrangement: the one is cleared
 * and filled by the manager, the other tells it when the space is free again.
 */
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Platform;

namespace Armorer.Game.Tests.Activity;

public sealed class UiManagerModeTests
{
    /// <summary>
    /// Logs each call and moves its own state along, as the manager picks what to clear by that
    /// state. It starts out filled.
    /// </summary>
    private sealed class Filler(string name, List<string> log) : IBottomFiller
    {
        public BottomFillerState bottomFillerState { get; set; } = BottomFillerState.FILLED;

        public void Clear()
        {
            log.Add("clear " + name);
            bottomFillerState = BottomFillerState.CLEARED;
        }

        public void Fill()
        {
            log.Add("fill " + name);
            bottomFillerState = BottomFillerState.FILLED;
        }
    }

    /// <summary>
    /// Raises its event each time Done is called, even twice in a row, so ignoring a repeat is left
    /// to the manager.
    /// </summary>
    private sealed class Borrower : IBottomClearable
    {
        public event Action<IBottomClearable>? OnCompleteUseBottomSpace;

        public void Done() => OnCompleteUseBottomSpace?.Invoke(this);
    }

    [Fact]
    public void Leaving_simulation_hides_its_panel_first_and_runs_at_full_speed_until_simulation_comes_back()
    {
        // The slow time scale is stored before the scene is built, so that the scene starts with
        // it.
        using var scene = new LevelScene(before: () => DataManager.SetFloat(LevelManagerSim.TIME_SCALE, 0.4f));
        var requests = new List<(Mode Mode, bool PanelShowing)>();
        // Reads the panel at the moment the request is raised; false here proves that the panel
        // was hidden before the mode change was asked for.
        GunActivityUIManager.OnModeChangeClicked += m => requests.Add((m, scene.UI.SimulateModePanel.Showing));

        scene.Tap("BuildButton");

        Assert.Equal([(Mode.BuildMode, false)], requests);
        Assert.Equal(1f, Time.TimeScale);
        // The fixed step does not simply follow the time scale: it is 0.04 at full speed and 0.015
        // at 0.4, where plain scaling would give 0.016.
        Assert.Equal(0.04f, Time.FixedDeltaTime, 5);
        Assert.True(scene.UI.BuildPanelScript.Showing);
        Assert.True(scene.UI.buildModeBtn.selected);
        Assert.False(scene.UI.simulatorBtn.selected);
        Assert.False(scene.UI.cameraBtn.GameObject.ActiveSelf);
        Assert.False(scene.UI.shootingRangeBtn.GameObject.ActiveSelf);

        scene.Tap("SimulateButton");

        Assert.Equal(0.4f, Time.TimeScale, 4);
        Assert.Equal(0.015f, Time.FixedDeltaTime, 5);
        Assert.True(scene.UI.SimulateModePanel.Showing);
        Assert.False(scene.UI.BuildPanelScript.Showing);
        Assert.True(scene.UI.cameraBtn.GameObject.ActiveSelf);
        Assert.True(scene.UI.shootingRangeBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void Asking_for_the_mode_already_shown_does_nothing()
    {
        using var scene = new LevelScene();
        var requests = 0;
        GunActivityUIManager.OnModeChangeClicked += _ => requests++;

        // The scene starts in simulation, so this button asks for the mode already on show and no
        // request may be raised.
        scene.Tap("SimulateButton");

        Assert.Equal(0, requests);
        Assert.True(scene.UI.SimulateModePanel.Showing);
    }

    [Theory]
    [InlineData(PermissionResult.Allowed, GameManager.SHOOTING_CAMERA, true, 0)]
    [InlineData(PermissionResult.Denied, GameManager.GUN_ACTIVITY, true, 0)]
    [InlineData(PermissionResult.DeniedForGood, GameManager.GUN_ACTIVITY, false, 1)]
    public void The_camera_button_asks_for_the_camera_and_a_denial_for_good_hides_it(PermissionResult answer, string scene, bool buttonShown, int stored)
    {
        using var level = new LevelScene();
        level.UI._cameraPermission = new DesktopCameraPermission(answer);

        level.Tap("CameraButton");
        // Gives an allowed request time to change the scene, and a denied one time to show that it
        // does not.
        level.Host.StepSeconds(1f);

        Assert.Equal(scene, level.Host.World.Scenes.ActiveSceneName);
        // Once allowed, the activity scene has been left and its button with it; the remaining
        // checks concern denials only.
        if (answer == PermissionResult.Allowed)
            return;
        Assert.Equal(buttonShown, level.UI.cameraBtn.GameObject.ActiveSelf);
        Assert.Equal(stored, Prefs.GetInt(GunActivityUIManager.ON_DENY_FOREVER, 0));
        // Coming back to simulation normally shows the camera button again, so the round trip
        // proves that a denial for good keeps it hidden.
        level.Tap("InspectButton");
        level.Tap("SimulateButton");
        Assert.Equal(buttonShown, level.UI.cameraBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_granted_camera_is_not_asked_for_again()
    {
        using var level = new LevelScene();
        var permission = new DesktopCameraPermission(PermissionResult.Allowed);
        // Granted while the answer is still Allowed. The answer is then turned to a denial for
        // good, so asking a second time would store the denial and never reach the camera scene.
        permission.Request(_ => { });
        permission.Answer = PermissionResult.DeniedForGood;
        level.UI._cameraPermission = permission;

        level.Tap("CameraButton");

        level.Host.StepUntil(() => level.Host.World.Scenes.ActiveSceneName == GameManager.SHOOTING_CAMERA);
        Assert.Equal(0, Prefs.GetInt(GunActivityUIManager.ON_DENY_FOREVER, 0));
    }

    [Fact]
    public void A_panel_borrowing_the_bottom_clears_the_latest_filled_filler_and_fills_it_again_when_done()
    {
        using var scene = new LevelScene();
        var log = new List<string>();
        var lower = new Filler("lower", log);
        // In state NONE this filler holds nothing, so although it was added last, the manager must
        // pass over it and clear the lower one.
        var upper = new Filler("upper", log) { bottomFillerState = BottomFillerState.NONE };
        scene.UI.AddToBottomFillers(lower);
        // Added a second time on purpose: the log must still show one clear and one fill.
        scene.UI.AddToBottomFillers(lower);
        scene.UI.AddToBottomFillers(upper);
        var borrower = new Borrower();
        Assert.False(scene.UI.bottomCleared);

        scene.UI.RequestToClearBottom(borrower);
        Assert.Equal(["clear lower"], log);
        Assert.True(scene.UI.bottomCleared);

        borrower.Done();
        // The second Done comes after the space was handed back and must not fill again.
        borrower.Done();
        Assert.Equal(["clear lower", "fill lower"], log);
        Assert.False(scene.UI.bottomCleared);

        scene.UI.RemoveFromBottomFillers(lower);
        // Only the upper filler is left, and state NONE does not count as filled, so the bottom
        // reads as cleared.
        Assert.True(scene.UI.bottomCleared);
    }

    [Fact]
    public void An_undo_step_that_finishes_later_calls_back_when_it_is_done()
    {
        using var scene = new LevelScene();
        Action? finish = null;
        // The step only keeps its callback, so finish stays null until Back runs the step, and the
        // step counts as unfinished until finish is called.
        scene.UI.AddToBackStack(new UndoCommand(done => finish = done));
        scene.UI.AddToBackStack(null);
        var finished = 0;

        Assert.True(scene.UI.Back(() => finished++));
        Assert.True(scene.UI.Back(() => finished++));
        // Back returning true means that a step was taken, not that it is complete: neither
        // callback has run yet. Calling finish runs just one of them.
        Assert.Equal(0, finished);
        finish!();
        Assert.Equal(1, finished);
        Assert.False(scene.UI.Back(null));
    }

    [Fact]
    public void Choosing_no_part_points_the_camera_back_at_the_whole_gun()
    {
        using var scene = new LevelScene();
        // Moves the orbit off the gun first, otherwise the reset would have nothing to change.
        scene.Controller.Center = scene.Gun.Transform.Position + new System.Numerics.Vector3(0.2f, 0f, 0f);
        scene.Controller.Radius = 0.3f;

        scene.UI.BuildPanelOnPartBuildSelectionChanged(null);

        Assert.Equal(scene.Gun.Transform.Position, scene.Controller.Center);
        Assert.Equal(scene.Gun.DefaultCameraDistance, scene.Controller.Radius);
        // Centre and radius are set at once, but the camera travels there; it has arrived when the
        // controller is back in manual mode.
        scene.Host.StepUntil(() => scene.Controller.CurrentMode == CameraController.Mode.Manual);
        Assert.Equal(scene.Controller.BasePosition, scene.Controller.Transform.Position);
    }
}
