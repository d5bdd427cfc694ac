using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>The first scene's component: loads the real first scene at once and records the terms' acceptance.</summary>
public sealed class LoadTheScene : Behaviour
{
    public const string USER_ACCEPT_TERMS = "user accepted terms";

    internal string sceneName = GameManager.MAIN;
    internal string privacyLink = string.Empty;
    internal string termsOfServiceLink = string.Empty;

    protected override void Start() => SceneLoader.LoadScene(sceneName, GameManager.LOADING);

    public void UserAcceptTerms() => Prefs.SetInt(USER_ACCEPT_TERMS, 1);

    public void PrivacyPolicyLink() => Application.OpenUrl(privacyLink);

    public void TermsOfServiceLink() => Application.OpenUrl(termsOfServiceLink);
}
