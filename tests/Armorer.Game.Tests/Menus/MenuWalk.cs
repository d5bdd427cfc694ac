using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Menus;

namespace Armorer.Game.Tests.Menus;

/// <summary>The way a player goes from the main menu into the gun activity: Play, then Play on the centred gun.</summary>
internal static class MenuWalk
{
    /// <summary>Whether the menu's Play was there to press; the host then steps until the activity scene loads.</summary>
    public static bool PlayFromMenu(HeadlessHost host)
    {
        host.StepUntil(() => host.Find<MainSceneManager>() is not null, 300);
        host.Step(2);
        if (host.FindObject("PlayButton") is not { ActiveInHierarchy: true } play)
            return false;
        play.GetComponent<Button>()!.OnClick.Invoke();
        host.StepUntil(() => host.Find<GunSelectionPanel>() is { selectedGunDetails: not null }, 300);
        host.Find<GunSelectionPanel>()!.OnClickPlayButton();
        return true;
    }
}
