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

    [field: ResetPerWorld]
    public static SharedUIManager? instance { get; private set; }

    public ConfirmationPopUp ConfirmantionPopUp => _confirmationPopUp;

    public ConfirmPopUpData RateAppData => _rateApp;

    public INotEnoughToBuyPanel? NotEnoughToBuyPanel => _notEnoughToBuyPanel;

    /// <summary>The daily reward panel of the run's shared pop-ups.</summary>
    [field: ResetPerWorld]
    public static DaillyReward? DailyRewardPanel { get; private set; }

    public RewardPannelScript? RewardPanel => _rewardPanel;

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
}
