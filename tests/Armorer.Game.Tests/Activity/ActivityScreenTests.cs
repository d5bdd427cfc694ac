/*
 * Plays the gun activity screen in a headless host, mostly through LevelScene, by tapping named
 * buttons and pressing keys. Taps and key presses act on the running scene, and results that take
 * time are awaited by stepping frames until a condition holds. The Escape tests share one rule: a
 * press undoes only the innermost state, so a tour or aiming ends first and a later press returns
 * from inspection to simulation. The remaining tests cover the fire, load and reload keys, the
 * moment the screen first appears, and the wording of the slow motion readout.
 */
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

/// <summary>The screen as a player finds it: where its buttons lead, the back key, its keys and its first frames.</summary>
public sealed class ActivityScreenTests
{
    /// <summary>
    /// Compares each exit button with IsBuilt for its own scene instead of a fixed answer, so a
    /// button must be enabled exactly when its scene is registered. Only the camera exit is
    /// actually followed to its scene.
    /// </summary>
    [Fact]
    public void As_shipped_no_button_or_key_leads_to_a_scene_that_is_not_made()
    {
        using var scene = new LevelScene(asShipped: true);
        var ui = scene.UI;
        var scenes = scene.Host.World.Scenes;
        Assert.Equal(scenes.IsBuilt(GameManager.SELECTION_SCENE), ui.backBtn.Interactable);
        Assert.Equal(scenes.IsBuilt(GameManager.SHOOTING_RANGE), ui.shootingRangeBtn.Interactable);
        Assert.Equal(scenes.IsBuilt(GameManager.SHOOTING_CAMERA), ui.cameraBtn.Interactable);
        Assert.Equal(ui.BuildPanelScript.HasParts, ui.buildModeBtn.Interactable);

        // Inspection always has a way back, to simulation, by the button and by the key.
        scene.Tap("InspectButton");
        Assert.True(ui.backBtn.Interactable);
        scene.Host.PressKey(KeyCode.Escape);
        Assert.Equal(Mode.SimulationMode, scene.Manager.CurrentMode);

        // Every exit is made now: the camera button opens the camera shooting mode.
        scene.Host.Step(2);
        scene.Tap("CameraButton");
        scene.Host.StepUntil(() => scenes.ActiveSceneName == GameManager.SHOOTING_CAMERA);
    }

    [Fact]
    public void Escape_cancels_a_tour_then_leaves_the_mode()
    {
        using var scene = new LevelScene();
        scene.AddTour();
        scene.Tap("InspectButton");
        scene.Tap("AutoInspectButton");
        // The active panel is the sign that the tour is under way, so the key lands in the middle
        // of it.
        scene.Host.StepUntil(() => scene.UI.TempInteractionPanel.GameObject.ActiveSelf);

        scene.Host.PressKey(KeyCode.Escape);

        // No step comes between the key and these checks, so the cancel has to be complete when
        // PressKey returns. Inspection must survive it.
        Assert.False(scene.UI.TempInteractionPanel.GameObject.ActiveSelf);
        Assert.True(scene.UI.mainIterationGroup.ActiveSelf);
        Assert.False(scene.UI.InspectorModePanel.IsAnimating);
        Assert.Equal(Mode.InspectMode, scene.Manager.CurrentMode);

        scene.Host.Step();
        scene.Host.PressKey(KeyCode.Escape);
        Assert.Equal(Mode.SimulationMode, scene.Manager.CurrentMode);
    }

    [Fact]
    public void Escape_leaves_aiming_before_it_leaves_the_mode()
    {
        using var scene = new LevelScene();
        // One curve serves both clips, because the test looks at the modes passed through and not
        // at where the aim goes.
        var clip = AnimationCurve.Linear(0f, -0.9f, 0.3f, -0.6f);
        scene.Gun._aimDetails = new Gun.AimDetails
        {
            aimEnter = new AnimationClip("AimIn").SetCurve(string.Empty, AnimatedProperty.LocalPositionZ, clip),
            aimExit = new AnimationClip("AimOut").SetCurve(string.Empty, AnimatedProperty.LocalPositionZ, clip),
        };
        scene.Tap("InspectButton");
        scene.Tap("AimButton");
        scene.Host.StepUntil(() => scene.UI.InspectorModePanel.CurrentMode == InspectorModePanelScript.Mode.Aiming);

        scene.Host.PressKey(KeyCode.Escape);
        // Leaving the aim is animated, unlike cancelling a tour, so the mode is read only after
        // the animation ends.
        scene.Host.StepUntil(() => !scene.UI.InspectorModePanel.IsAnimating);

        Assert.Equal(InspectorModePanelScript.Mode.Normal, scene.UI.InspectorModePanel.CurrentMode);
        Assert.Equal(Mode.InspectMode, scene.Manager.CurrentMode);
        scene.Host.PressKey(KeyCode.Escape);
        Assert.Equal(Mode.SimulationMode, scene.Manager.CurrentMode);
    }

    [Fact]
    public void The_keys_do_what_the_panel_buttons_do_and_fire_lasts_while_held()
    {
        using var scene = new LevelScene();
        var gun = scene.Gun;
        var safety = gun.MSafetySwitchDetails.MSafetySwitch!;
        while (safety.safetyMode != SafetySwitch.SafetyMode.CONTINUES)
        {
            // The mode is remembered before the press so the wait can tell a finished change from
            // one not yet begun. The gun must also be idle again, or the next press would fall
            // into the running motion.
            var from = safety.safetyMode;
            scene.Host.PressKey(ActivityKeys.FireMode);
            scene.Host.StepUntil(() => safety.safetyMode != from && gun.CurrentMode == Gun.Mode.NONE);
        }

        scene.Host.PressKey(ActivityKeys.Load);
        scene.Host.StepUntil(() => gun.CanShoot);
        scene.Host.Step(2);
        // Read after loading is over, so the difference below counts only rounds taken while the
        // fire key is down.
        var supply = gun.BoltCarrier.bulletProvider!.currentBullets;

        // SetKey keeps the key down across frames until it is set to false, which a burst needs.
        scene.Host.Input.SetKey(ActivityKeys.Fire, true);
        scene.Host.Step(40);
        var held = supply - gun.BoltCarrier.bulletProvider!.currentBullets;
        scene.Host.Input.SetKey(ActivityKeys.Fire, false);
        // The first 40 frames after release let a shot already in motion finish; the next 40 must
        // then leave the count unchanged.
        scene.Host.Step(40);
        var afterRelease = gun.BoltCarrier.bulletProvider!.currentBullets;
        scene.Host.Step(40);

        Assert.True(held > 1, $"{held} rounds went in a held burst");
        Assert.Equal(afterRelease, gun.BoltCarrier.bulletProvider!.currentBullets);

        scene.Host.PressKey(ActivityKeys.Reload);
        Assert.Equal(Gun.Mode.RELOADING, gun.CurrentMode);
    }

    [Fact]
    public void The_screen_shows_only_once_the_scene_is_ready()
    {
        // Sets the host up by hand, since the frames before the level is ready are what matters
        // here. The gun is selected and the run-wide objects are started before the scene loads.
        using var host = new HeadlessHost();
        GameScenes.Register(host.World);
        PrefManagerSim.SetSelectedGun("1");
        RunWideObjects.Start(host.World);
        host.LoadScene(GunActivityScene.Name);
        var frames = 0;
        while (LevelManager.Instance is not LevelManagerSim { Initialized: true })
        {
            // Asserted before each step, so the state straight after loading is covered too. The
            // limit of 600 frames turns a level that never initializes into a failure instead of
            // an endless loop.
            Assert.False(((GunActivityUIManager)UIManager.Instance!).mainIterationGroup.ActiveSelf);
            host.Step();
            Assert.True(++frames < 600);
        }

        host.Step();
        Assert.True(((GunActivityUIManager)UIManager.Instance!).mainIterationGroup.ActiveSelf);
    }

    /// <summary>
    /// The value is rounded to two decimals and the meaning to a whole factor: 0.3333 reads 0.33x,
    /// and 1 / 0.3333 = 3.0003 gives 3 times. 0.999 rounds to 1x and must then say real speed, not
    /// 1 times slower.
    /// </summary>
    [Theory]
    [InlineData(1f, "1x", "Real speed")]
    [InlineData(0.25f, "0.25x", "The mechanism runs 4 times slower than real")]
    [InlineData(0.5f, "0.5x", "The mechanism runs 2 times slower than real")]
    [InlineData(0.1f, "0.1x", "The mechanism runs 10 times slower than real")]
    [InlineData(0.3333f, "0.33x", "The mechanism runs 3 times slower than real")]
    [InlineData(0.999f, "1x", "Real speed")]
    public void The_slow_motion_readout_says_its_value_and_what_it_means(float scale, string value, string meaning)
    {
        Assert.Equal(value, SlowMotionReadout.Value(scale));
        Assert.Equal(meaning, SlowMotionReadout.Meaning(scale));
    }
}
