/*
 * Ties the menu's widgets to stored settings and its panels to animator flags. Start loads the
 * stored values into the widgets without notifying and only then subscribes, so loading writes
 * nothing back through the listeners, while later changes store their key through DataManager.
 * Whether the settings or info panel is shown is not kept here but read back from the animator's
 * bools; the quit panel's state is its object's active flag.
 */
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Menus;

/// <summary>
/// The main menu's settings, info and quit panels. The settings are kept in the data files; the
/// panels slide in and out through the menu's animator.
/// </summary>
public sealed class Main_Activity : Behaviour
{
    public const string SHOW_SETTING = "Show Setting";
    public const string SHOW_INFO = "show info";
    public const string AUTO_RELOAD = "auto reload";
    public const string VIBRATION = "vibration";
    public const string TOUCH_SENSITIVITY = "TchSns";

    internal Animator mainAnimator = null!;
    internal GameObject quitPanel = null!;
    internal Slider touchSensitivitySlider = null!;
    internal Toggle vibrationTgl = null!;
    internal Toggle autoReloadTgl = null!;
    internal Toggle musicTgl = null!;
    internal GameObject xButton = null!;

    internal string privacyPolicyUrl = string.Empty;
    internal string creditUrl = string.Empty;
    internal string licenceUrl = "https://creativecommons.org/licenses/by/4.0/";

    public bool SettingsShown => mainAnimator.GetBool(SHOW_SETTING);

    public bool InfoShown => mainAnimator.GetBool(SHOW_INFO);

    public bool QuitPanelShown => quitPanel.ActiveSelf;

    public void LoadScene(string name) => Frame.SceneLoader.LoadScene(name, Frame.GameManager.LOADING);

    /// <summary>The back control: closes the settings when they are shown, otherwise shows or hides the quit panel.</summary>
    public void QuitPanel()
    {
        // With the settings open, a call only closes them and leaves the quit panel as it was; it
        // takes another call to toggle that panel.
        if (SettingsShown)
            SettingHide();
        else
            quitPanel.SetActive(!quitPanel.ActiveSelf);
    }

    public void SettingShow() => ShowPanel(SHOW_SETTING, true);

    public void SettingHide() => ShowPanel(SHOW_SETTING, false);

    public void InfoPanelShow() => ShowPanel(SHOW_INFO, true);

    public void InfoPanelHide() => ShowPanel(SHOW_INFO, false);

    public void QuitApplication() => Application.Quit();

    public void Music()
    {
        // The setting is stored before PlayMusic runs, because PlayMusic reads it back through
        // MusicOn to choose between playing and stopping.
        DataManager.SetInt(MusicManager.MUSIC, musicTgl.IsOn ? 1 : 0);
        MusicManager.instance?.PlayMusic();
    }

    public void AutoReload() => DataManager.SetInt(AUTO_RELOAD, autoReloadTgl.IsOn ? 1 : 0);

    public void Vibration() => DataManager.SetInt(VIBRATION, vibrationTgl.IsOn ? 1 : 0);

    public void TouchSensitivity() => DataManager.SetFloat(TOUCH_SENSITIVITY, touchSensitivitySlider.Value);

    public void PrivacyPolicyLink() => Application.OpenUrl(privacyPolicyUrl);

    public void CreditLink() => Application.OpenUrl(creditUrl);

    public void LicenceLink() => Application.OpenUrl(licenceUrl);

    protected override void Start()
    {
        if (DataManager.HasKey(TOUCH_SENSITIVITY))
            touchSensitivitySlider.SetValueWithoutNotify(DataManager.GetFloat(TOUCH_SENSITIVITY, 0f));
        else
            DataManager.SetFloat(TOUCH_SENSITIVITY, 0f);
        // With nothing stored, music and auto reload count as on and vibration as off. A stored
        // number other than 1 reads as off.
        musicTgl.SetIsOnWithoutNotify(DataManager.GetInt(MusicManager.MUSIC, 1) == 1);
        autoReloadTgl.SetIsOnWithoutNotify(DataManager.GetInt(AUTO_RELOAD, 1) == 1);
        vibrationTgl.SetIsOnWithoutNotify(DataManager.GetInt(VIBRATION, 0) == 1);
        musicTgl.OnValueChanged.AddListener(_ => Music());
        autoReloadTgl.OnValueChanged.AddListener(_ => AutoReload());
        vibrationTgl.OnValueChanged.AddListener(_ => Vibration());
        touchSensitivitySlider.OnValueChanged.AddListener(_ => TouchSensitivity());
    }

    private void ShowPanel(string parameter, bool shown)
    {
        mainAnimator.SetBool(parameter, shown);
        // Opening either panel hides xButton and closing either brings it back, without consulting
        // the other panel's flag.
        xButton.SetActive(!shown);
    }
}
