/*
 * Runs the main menu scene with its settings, music, quit question, help overlay and ways out to
 * other scenes. OpenMenu registers the scenes, starts the run-wide objects and loads the menu; the
 * tests then press keys or invoke buttons and step the host so that the scripts can react. Several
 * tests turn on Escape, which must act on the topmost thing only: help, pop-up or settings before
 * the quit question. Settings are checked both on the controls and in the stored data.
 */
using Armorer.Content.Menus;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Tests.Menus;

/// <summary>The real main menu over the real run-wide objects.</summary>
public sealed class MainMenuTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The before action runs when the run-wide objects exist but the menu scene has not loaded, so
    /// values it stores are in place when the menu reads them.
    /// </summary>
    private void OpenMenu(Action? before = null)
    {
        GameScenes.Register(_host.World);
        RunWideObjects.Start(_host.World);
        before?.Invoke();
        _host.LoadScene(MainMenuScene.Name);
        _host.Step(3);
    }

    private static ConfirmationPopUp PopUp => SharedUIManager.instance!.ConfirmantionPopUp;

    [Fact]
    public void Back_asks_to_quit_and_a_second_back_while_asked_answers_no()
    {
        OpenMenu();
        Assert.StartsWith(MainSceneManager.VERSION_PREFIX, _host.Find<MainSceneManager>()!.versionText.Value, StringComparison.Ordinal);

        _host.PressKey(KeyCode.Escape);
        Assert.True(PopUp.Active);
        Assert.Equal(MainSceneManager.QUIT_MESSAGE, PopUp.messageTxt.Value);
        // The step puts the two presses in different frames, so the second one meets an open
        // pop-up.
        _host.Step();
        _host.PressKey(KeyCode.Escape);
        // The extra steps would show a menu that took the same Escape as a new request and asked
        // again.
        _host.Step(2);

        Assert.False(PopUp.Active);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void Back_closes_the_settings_before_it_asks_anything()
    {
        OpenMenu();
        var activity = _host.Find<Main_Activity>()!;
        activity.SettingShow();
        _host.Step();
        // The menu's X button is hidden while the settings are open and comes back when they
        // close.
        Assert.False(activity.xButton.ActiveSelf);

        _host.PressKey(KeyCode.Escape);
        Assert.False(activity.SettingsShown);
        Assert.True(activity.xButton.ActiveSelf);
        Assert.False(PopUp.Active);
    }

    [Fact]
    public void Music_stored_off_never_starts_and_the_toggle_starts_it_at_once()
    {
        OpenMenu(() => DataManager.SetInt(MusicManager.MUSIC, 0));
        var music = MusicManager.instance!;
        Assert.False(music.backgroundMusic.IsPlaying);
        var activity = _host.Find<Main_Activity>()!;
        Assert.False(activity.musicTgl.IsOn);

        // Assigning IsOn raises the toggle's change handler, which both starts the music and
        // stores 1; the fallback of 0 below proves that the value was written.
        activity.musicTgl.IsOn = true;

        Assert.True(music.backgroundMusic.IsPlaying);
        Assert.Equal(1, DataManager.GetInt(MusicManager.MUSIC, 0));
    }

    [Fact]
    public void Settings_start_from_their_stored_values_and_store_what_the_player_changes()
    {
        // Only vibration is stored beforehand. Music and auto reload also read as on, so on is
        // what they get when nothing is stored.
        OpenMenu(() => DataManager.SetInt(Main_Activity.VIBRATION, 1));
        var activity = _host.Find<Main_Activity>()!;
        Assert.Equal((true, true, true), (activity.musicTgl.IsOn, activity.autoReloadTgl.IsOn, activity.vibrationTgl.IsOn));
        // The fallback of -1 tells a stored zero from a missing value: the sensitivity is already
        // stored as 0 before the player touches the slider.
        Assert.Equal(0f, DataManager.GetFloat(Main_Activity.TOUCH_SENSITIVITY, -1f));

        activity.autoReloadTgl.IsOn = false;
        activity.touchSensitivitySlider.Value = 0.75f;

        // The fallback is the opposite of the expected value, so a change that was never stored
        // fails here.
        Assert.Equal(0, DataManager.GetInt(Main_Activity.AUTO_RELOAD, 1));
        Assert.Equal(0.75f, DataManager.GetFloat(Main_Activity.TOUCH_SENSITIVITY, 0f));
    }

    [Fact]
    public void The_soldier_button_opens_the_soldier_and_play_opens_the_selection()
    {
        OpenMenu();
        var soldier = _host.FindObject("SoldierButton")!.GetComponent<Button>()!;
        // The button can be pressed only when its target scene is among the built ones.
        Assert.Equal(_host.World.Scenes.IsBuilt(GameManager.SOLIDER_ACTIVITY), soldier.Interactable);
        soldier.OnClick.Invoke();
        _host.StepUntil(() => _host.World.Scenes.ActiveSceneName == GameManager.SOLIDER_ACTIVITY);
        // The soldier scene replaced the menu, so the menu has to be loaded again before Play can
        // be found.
        _host.LoadScene(MainMenuScene.Name);
        _host.Step(3);

        _host.FindObject("PlayButton")!.GetComponent<Button>()!.OnClick.Invoke();
        _host.StepUntil(() => _host.World.Scenes.ActiveSceneName == SelectionScene.Name);
    }

    [Fact]
    public void The_first_scene_goes_to_the_main_menu_unless_the_run_names_a_gun()
    {
        GameScenes.Register(_host.World);
        RunWideObjects.Start(_host.World);
        _host.LoadScene(GameScenes.First);
        _host.Step();
        // The first scene waits for the consent answer, and only then does the run go on to the
        // menu.
        _host.Find<ConsentAskScript>()!.OnCLickYes();
        _host.StepUntil(() => _host.World.Scenes.ActiveSceneName == MainMenuScene.Name);

        // With a gun named for the run, the start scene skips the menu and opens the gun activity
        // with that gun's details loaded.
        LoadTheScene.GunForRun = "3";
        _host.LoadScene(StartScene.Name);
        _host.StepUntil(() => _host.World.Scenes.ActiveSceneName == GameManager.GUN_ACTIVITY);
        Assert.Equal("3", GameManager.loadedGunDetails!.gunId);
    }

    [Fact]
    public void F1_lists_the_screen_s_controls_and_escape_closes_the_help_without_asking_to_quit()
    {
        OpenMenu();
        _host.PressKey(KeyCode.F1);
        var help = HelpOverlay.Instance!;
        Assert.True(help.Shown);
        Assert.Equal("Main menu", help.titleTxt.Value);
        Assert.Contains("Free coins", help.controlsTxt.Value, StringComparison.Ordinal);

        _host.Step();
        _host.PressKey(KeyCode.Escape);
        // Had the menu also seen this Escape, the quit pop-up would be open after these steps.
        _host.Step(2);
        Assert.False(help.Shown);
        Assert.False(PopUp.Active);
    }
}
