using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

/// <summary>
/// The first scene's component: loads the real first scene at once and records the terms'
/// acceptance. A gun chosen for the run (the command line's --gun) skips the menus: the gun
/// activity opens with that gun's last loaded build.
/// </summary>
public sealed class LoadTheScene : Behaviour
{
    public const string USER_ACCEPT_TERMS = "user accepted terms";

    internal string sceneName = GameManager.GUN_ACTIVITY;
    internal string privacyLink = string.Empty;
    internal string termsOfServiceLink = string.Empty;

    /// <summary>A gun to open in this run instead of the selected one (the command line's --gun); not stored.</summary>
    [field: ResetPerWorld]
    public static string? GunForRun { get; set; }

    /// <summary>A build slot to open in this run instead of the gun's last loaded one (the command line's --slot); not stored.</summary>
    [field: ResetPerWorld]
    public static int? SlotForRun { get; set; }

    /// <summary>The slot of the gun the activity opens: this run's choice when the gun has it, else the gun's last loaded slot.</summary>
    public static int SlotToOpen(string gunId)
    {
        var slots = ResourceManager.GetGunForId(gunId)?.gunBuilds.Length ?? 0;
        return SlotForRun is { } slot && slot < slots ? slot : PrefManagerSim.GetLoadedGunIndex(gunId);
    }

    /// <summary>The gun the activity opens: this run's choice or the selected gun, else the catalogue's first.</summary>
    public static string GunToOpen()
    {
        var id = GunForRun ?? PrefManagerSim.GetSelectedGun();
        if (ResourceManager.GetGunForId(id) is null && ResourceManager.gunsDetails.Count > 0)
            id = ResourceManager.gunsDetails[0].Id;
        return id;
    }

    protected override void Start()
    {
        if (GunForRun is null && sceneName != GameManager.GUN_ACTIVITY)
        {
            SceneLoader.LoadScene(sceneName, GameManager.LOADING);
            return;
        }

        var id = GunToOpen();
        GameManager.LoadTheBuild(id, SlotToOpen(id), null);
    }

    public void UserAcceptTerms() => Prefs.SetInt(USER_ACCEPT_TERMS, 1);

    public void PrivacyPolicyLink() => Application.OpenUrl(privacyLink);

    public void TermsOfServiceLink() => Application.OpenUrl(termsOfServiceLink);
}
