using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Rattleshot.Game;

/// <summary>The mini-game's screens: the game panel always, the upgrade and reward panels over it when opened.</summary>
public sealed class UIManager : Behaviour
{
    public GamePlayPanel? _gamePlayPanel;
    public UpgradePanel? _upgradePanel;
    public RewardPanel? _rewardPanel;

    [field: ResetPerWorld]
    public static UIManager? Instance { get; private set; }

    public void ShowUpgradePanel() => Show(_upgradePanel);

    public void ShowRewardPanel() => Show(_rewardPanel);

    /// <summary>Closes whichever panel is open over the game.</summary>
    public void ClosePanels()
    {
        _upgradePanel?.GameObject.SetActive(false);
        _rewardPanel?.GameObject.SetActive(false);
    }

    protected override void Awake() => Instance = this;

    // The device's back key closes an open panel, as its close button does.
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            ClosePanels();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void Show(Behaviour? panel)
    {
        ClosePanels();
        panel?.GameObject.SetActive(true);
    }
}
