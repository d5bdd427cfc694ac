/*
 * Ties the selection scene's labels and buttons to GunSelectionController. Once the controller
 * reports Inilized, the panel listens to OnSelectedPositionChanged, and each new index runs
 * through Select and the selectedGunDetails setter into RefreshSelectedGun, which redraws
 * everything. Next and previous only move the controller, so the display changes when its event
 * comes back. Buying passes a refresh callback to ItemPurchaseHandler; playing stores the gun and
 * loads its build.
 */
using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Platform;

namespace Armorer.Game.Menus;

/// <summary>
/// The selection scene's panel for the centred gun: its name, type, magazine and cartridge, a price
/// and Buy for a locked gun or Play for an unlocked one, previous and next, and coins for a video.
/// </summary>
public sealed class GunSelectionPanel : Behaviour
{
    public const string USER_SELECT_GUN = "UserSelectGun";

    internal GunSelectionController gunSelectionController = null!;
    internal Text gunNameTxt = null!;
    internal Text gunTypeTxt = null!;
    internal Text magNumberTxt = null!;
    internal Text cartridgeTxt = null!;
    internal Text _coinText = null!;
    internal GameObject _coinSetGO = null!;
    internal Button? moreCoinsBtn;
    internal Button[] previousAndNextButtons = [];
    internal Button _buyBtn = null!;
    internal Button _playBtn = null!;
    internal float minTimeBetweenClicks = 0.3f;
    internal ConfirmPopUpData? confirmPopUpData;
    internal bool noAds;

    /// <summary>
    /// Seconds since the last accepted next or previous click, not a time stamp: Update adds to it
    /// and ClickAllowed sets it back to zero.
    /// </summary>
    private float lastClickedTime;
    private IGunDetails? _selectedGunDetails;
    private bool _listening;

    public IGunDetails? selectedGunDetails
    {
        get => _selectedGunDetails;
        set
        {
            // Assigning a gun redraws at once; assigning null leaves the old texts and buttons
            // showing, because the refresh returns early.
            _selectedGunDetails = value;
            RefreshSelectedGun();
        }
    }

    public void OnClickNextButton()
    {
        if (!ClickAllowed())
            return;
        gunSelectionController.MoveToNextPosition();
    }

    public void OnClickPreviousButton()
    {
        if (!ClickAllowed())
            return;
        gunSelectionController.MoveToPreviousPosition();
    }

    public void OnClickBuy()
    {
        // A missing or already unlocked gun throws here, while OnClickPlayButton returns quietly
        // for a missing or locked one.
        var gun = _selectedGunDetails ?? throw new InvalidOperationException("No gun is selected.");
        if (!GlobalHandler.IsItemLocked(gun))
            throw new InvalidOperationException("invalid operation");
        // The callback ignores its argument and re-reads the lock state, so Buy gives way to Play
        // only if the gun is now unlocked.
        new ItemPurchaseHandler().BuyTheItem(gun, _ => RefreshSelectedGun());
    }

    public void OnClickPlayButton()
    {
        if (_selectedGunDetails is not { } gun || GlobalHandler.IsItemLocked(gun))
            return;
        PrefManagerSim.SetSelectedGun(gun.Id);
        GameManager.LoadTheBuild(gun.Id, PrefManagerSim.GetLoadedGunIndex(gun.Id), null);
        AnalyticManager.Instance?.CustomEvent(USER_SELECT_GUN, new Dictionary<string, object> { ["GunId"] = gun.Id });
    }

    public void AskToWatchVideoForMoreCoins() => VideoCoinsOffer.Ask();

    /// <summary>Shows the selected gun's facts and the buttons that fit it.</summary>
    public void RefreshSelectedGun()
    {
        if (_selectedGunDetails is not { } gun)
            return;
        var locked = GlobalHandler.IsItemLocked(gun);
        // The price and Buy go together and Play is their opposite, so one of the two buttons is
        // active; Update relies on this to decide what Return does.
        _coinSetGO.SetActive(locked);
        _buyBtn.GameObject.SetActive(locked);
        _playBtn.GameObject.SetActive(!locked);
        if (locked)
            _coinText.Value = gun.LockDetails.Coins.ToString(CultureInfo.InvariantCulture);
        gunNameTxt.Value = gun.Name;
        gunTypeTxt.Value = gun.gunType;
        magNumberTxt.Value = gun.magazineBulletsNumber;
        cartridgeTxt.Value = gun.cartridge;
        var index = gunSelectionController.currentSelectedPosition;
        // With exactly two buttons, the first is previous and the second next. For five guns,
        // index 0 disables previous and index 4 disables next.
        if (previousAndNextButtons.Length == 2)
        {
            previousAndNextButtons[0].Interactable = index > 0;
            previousAndNextButtons[1].Interactable = index < gunSelectionController.totalCount - 1;
        }
    }

    protected override void Start() =>
        LateCall.Create(GameObject).Call(() => gunSelectionController.Inilized, () =>
        {
            // Selecting directly fills the panel for the starting position, which needs no change
            // event to show.
            Select(gunSelectionController.currentSelectedPosition);
            Listen(true);
        });

    protected override void OnEnable()
    {
        if (gunSelectionController.Inilized)
            Listen(true);
    }

    protected override void OnDisable() => Listen(false);

    protected override void Update()
    {
        lastClickedTime += Time.DeltaTime;
        if (!gunSelectionController.Inilized)
            return;
        // Return is ignored while a shared dialog is up or was up at the end of the last frame, so
        // the key that answers a dialog does not also buy or play.
        if (Input.GetKeyDown(KeyCode.Return) && !SharedUIManager.TakesBackKey)
        {
            if (_playBtn.GameObject.ActiveSelf)
                OnClickPlayButton();
            else
                OnClickBuy();
        }
    }

    private void Listen(bool on)
    {
        // Start and OnEnable can both ask to listen; this check keeps Select subscribed once, so a
        // move does not refresh twice.
        if (on == _listening)
            return;
        _listening = on;
        if (on)
            gunSelectionController.OnSelectedPositionChanged += Select;
        else
            gunSelectionController.OnSelectedPositionChanged -= Select;
    }

    private void Select(int index)
    {
        if (index >= 0 && index < gunSelectionController.totalCount)
            selectedGunDetails = gunSelectionController.gunDetailsList[index];
    }

    private bool ClickAllowed()
    {
        // Both arrows share this gate. With the default 0.3, a click 0.2 seconds after an accepted
        // one is dropped and does not restart the wait.
        if (lastClickedTime <= minTimeBetweenClicks)
            return false;
        lastClickedTime = 0f;
        return true;
    }
}
