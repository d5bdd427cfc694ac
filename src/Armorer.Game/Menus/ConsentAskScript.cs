using Armorer.Engine;

namespace Armorer.Game.Menus;

/// <summary>
/// The first-run question whether adverts may be personalised. Once answered it is never asked
/// again: the scene goes straight on to the game's first scene.
/// </summary>
public sealed class ConsentAskScript : Behaviour
{
    internal GameObject AcceptPanel = null!;

    /// <summary>The scene that follows the consent scene.</summary>
    internal string _nextScene = string.Empty;

    /// <summary>The privacy policy page, a setting of the build.</summary>
    internal string _privacyPolicyUrl = string.Empty;

    public void OnCLickYes()
    {
        Prefs.SetString(AdsManager.GDPR_CONSENT, "true");
        UserChoosed();
    }

    public void OnCLickNo()
    {
        Prefs.SetString(AdsManager.GDPR_CONSENT, "false");
        UserChoosed();
    }

    public void OnClickPrivacyPolicy() => Application.OpenUrl(_privacyPolicyUrl);

    public void UserChoosed() => Scenes.LoadScene(_nextScene);

    protected override void Start()
    {
        if (Prefs.HasKey(AdsManager.GDPR_CONSENT))
        {
            AcceptPanel.SetActive(false);
            UserChoosed();
        }
        else
        {
            AcceptPanel.SetActive(true);
        }
    }
}
