using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>
/// The pop-ups every scene shares, on one object that lives for the whole run; a duplicate
/// brought in by a later scene destroys its object.
/// </summary>
public sealed partial class SharedUIManager : Behaviour
{
    internal ConfirmationPopUp _confirmationPopUp = null!;
    internal ConfirmPopUpData _rateApp = new();
    internal NotEnoughToBuyPanel? _notEnoughToBuyPanel;
    internal DaillyReward? _dailyRewardPanel;
    internal RewardPannelScript? _rewardPanel;

    private bool _dialogShownLastFrame;

    [field: ResetPerWorld]
    public static SharedUIManager? instance { get; private set; }

    public ConfirmationPopUp ConfirmantionPopUp => _confirmationPopUp;

    public ConfirmPopUpData RateAppData => _rateApp;

    public INotEnoughToBuyPanel? NotEnoughToBuyPanel => _notEnoughToBuyPanel;

    /// <summary>The daily reward panel of the run's shared pop-ups.</summary>
    [field: ResetPerWorld]
    public static DaillyReward? DailyRewardPanel { get; private set; }

    public RewardPannelScript? RewardPanel => _rewardPanel;

    /// <summary>
    /// A shared dialog is up, or was at the end of the last frame: it answers the back key itself,
    /// so a scene's own back handling leaves that key alone whichever runs first.
    /// </summary>
    public static bool TakesBackKey => instance is { } shared && (shared._dialogShownLastFrame || shared.AnyDialogShown);

    private bool AnyDialogShown =>
        _confirmationPopUp.Active
        || _notEnoughToBuyPanel is { GameObject.ActiveSelf: true }
        || _dailyRewardPanel is { GameObject.ActiveSelf: true }
        || _rewardPanel is { GameObject.ActiveSelf: true }
        || HelpOverlay.Instance is { Shown: true };

    public IBuyItemConfirmationPanel BuyItemConfirmation { get; private set; } = null!;

    protected override void Awake()
    {
        if (instance == null)
        {
            instance = this;
            DontDestroyOnLoad(GameObject);
            BuyItemConfirmation = new BuyConfirmationPanel(_confirmationPopUp);
            DailyRewardPanel = _dailyRewardPanel;
        }
        else if (instance != this)
        {
            Destroy(GameObject);
        }
    }

    protected override void LateUpdate()
    {
        // A duplicate giving way to the run's manager has no dialogs of its own to watch.
        if (instance == this)
            _dialogShownLastFrame = AnyDialogShown;
    }
}
