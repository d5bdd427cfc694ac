using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Platform;

namespace Armorer.Game.Menus;

/// <summary>
/// The main menu: opens the other scenes, shows the version, asks before quitting, offers rating,
/// the maker's other games, sharing and the privacy page, and can erase progress or the consent.
/// </summary>
public sealed class MainSceneManager : Behaviour
{
    public const string VERSION_PREFIX = "Version  ";
    public const string QUIT_MESSAGE = "Are you sure you want ot quit the game?";
    public const string QUIT_HEADER = "Exit Game?";
    public const string NAME_SYMBOL = "[NAME]";

    internal string packageName = string.Empty;
    internal string subjectTxt = string.Empty;
    internal string extraTextShare = string.Empty;
    internal ConfirmPopUpData rateApp = new();
    internal ConfirmPopUpData moreGames = new();
    internal ConfirmationPopUp? confirmationPopUp;
    internal Text versionText = null!;
    internal GameObject? infoPanel;
    internal GameObject? QuitButton;

    /// <summary>The pages the menu opens; settings of the build.</summary>
    internal string rateUrl = string.Empty;
    internal string moreGamesUrl = string.Empty;
    internal string privacyPolicyUrl = string.Empty;
    internal string version = "1.0";
    internal ITextShare _textShare = new DesktopTextShare();

    /// <summary>The menu's animated panels, which the back key closes before it asks to quit.</summary>
    internal Main_Activity? mainActivity;

    private ConfirmationPopUp PopUp => confirmationPopUp ?? SharedUIManager.instance?.ConfirmantionPopUp
        ?? throw new InvalidOperationException("The main menu has no confirmation pop-up.");

    public void LoadScene(string name) => SceneLoader.LoadScene(name, GameManager.LOADING);

    public void QuitApp() => Ask(QUIT_MESSAGE, QUIT_HEADER, "Yes", "No", Application.Quit);

    public void DeleteAll() => Prefs.DeleteAll();

    /// <summary>Forgets the consent answer and quits, so the question comes back at the next start.</summary>
    public void UpdateGDPR()
    {
        Prefs.DeleteKey(AdsManager.GDPR_CONSENT);
        Application.Quit();
    }

    public void PrivacyPolicyLink() => Application.OpenUrl(privacyPolicyUrl);

    public void RateApp() => AskFrom(rateApp, () =>
    {
        Application.OpenUrl(rateUrl);
        GameManager.Rated = true;
    });

    public void MoreGames() => AskFrom(moreGames, () => Application.OpenUrl(moreGamesUrl));

    public void ShareIt() => ShareIntent(subjectTxt, extraTextShare);

    public void ShareIntent(string subject, string text) => _textShare.ShareText(subject, text);

    protected override void OnEnable() => versionText.Value = VERSION_PREFIX + version;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape))
            return;
        if (mainActivity is { SettingsShown: true })
            mainActivity.SettingHide();
        else if (mainActivity is { InfoShown: true })
            mainActivity.InfoPanelHide();
        else if (mainActivity is { QuitPanelShown: true })
            mainActivity.QuitPanel();
        else if (infoPanel is { ActiveSelf: true })
            infoPanel.SetActive(false);
        // A pop-up shown when the key came answers it itself ("no"); the key must not ask again.
        else if (!SharedUIManager.TakesBackKey)
            QuitApp();
    }

    private void AskFrom(ConfirmPopUpData data, Action onYes)
    {
        var texts = ConfirmPopUpData.GetModified(data, [new ConfirmPopUpData.SymbolAndString(NAME_SYMBOL, string.Empty)]);
        Ask(texts.message, texts.title, texts.positiveBtnTitle, texts.negativeBtnTitle, onYes);
    }

    private void Ask(string message, string header, string yes, string no, Action onYes)
    {
        var popUp = PopUp;
        popUp.tile = new ConfirmationPopUp.PopUpDetails
        {
            message = message,
            topHeader = header,
            positiveTitle = yes,
            negativeTitle = no,
            OnResult = answer =>
            {
                if (answer)
                    onYes();
            },
        };
        popUp.Active = true;
    }
}
