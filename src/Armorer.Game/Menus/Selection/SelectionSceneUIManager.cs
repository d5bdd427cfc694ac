using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>The selection scene's entry: offers a pending daily reward, and the back key goes to the main menu.</summary>
public sealed class SelectionSceneUIManager : Behaviour
{
    internal GunSelectionController? controller;

    protected override void Start()
    {
        if (GameManager.HasPendingDailyReward && SharedUIManager.DailyRewardPanel is { } panel)
            panel.Show();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && controller is not null && !SharedUIManager.TakesBackKey)
            controller.GoToMainScene();
    }
}
