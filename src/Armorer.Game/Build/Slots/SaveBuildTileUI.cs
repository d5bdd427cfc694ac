using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Build;

/// <summary>
/// One build slot: its name, save, delete, and load (or unlock by a video while it is locked),
/// over a live preview of the build stored in it. Variants store the build and load it.
/// </summary>
public abstract partial class SaveBuildTileUI : Behaviour, IInitializable<SaveBuildTileUI.ViewModel>
{
    public const string UNLOCK = "UnLock";
    public const string LOAD = "Load";
    public const string EMPTY_HINT = "Empty slot";
    public const string LOCKED_HINT = "Locked";

    /// <summary>What the video offer calls the slot.</summary>
    public const string SLOT_NAME = "this slot";

    /// <summary>Data-file key present once the rate prompt was answered.</summary>
    public const string DONT_SHOW_AGAIN = "dontShowAgain";

    /// <summary>Data-file key, 1 once the rate prompt was shown.</summary>
    public const string CAN_SHOW = "canShow";

    internal ConfirmPopUpData? confirmPopUpData;
    internal ConfirmPopUpData noAds = new();
    internal InputField inputField = null!;
    internal Button loadOrLockedBtn = null!;
    internal Button saveBtn = null!;
    internal Button deleteBtn = null!;
    internal GameObject lock_icon = null!;
    internal Text loadOrLockedText = null!;
    internal RectTransform _target = null!;

    /// <summary>Says why there is no preview: the slot is locked or empty.</summary>
    internal Text? emptyHint;
    internal Color lockedColor = new(0.74f, 0.24f, 0.2f);
    internal Color unlockedColor = new(0.3f, 0.68f, 0.4f);

    /// <summary>The store page the rate prompt opens.</summary>
    internal string storePageUrl = string.Empty;

    private ViewModel? _viewModel;
    private bool _locked;

    /// <summary>Raised when a tile changed its slot (saved, deleted, unlocked), so its panel stores the slot list.</summary>
    [field: ResetPerWorld]
    public static event Action<SaveBuildTileUI>? OnBuildSaveUpdated;

    public bool Initialized { get; private set; }

    public ViewModel? viewModel => _viewModel;

    public IBuildSave? build => _viewModel?.build;

    /// <summary>The point of the tile its preview stands in front of.</summary>
    public RectTransform target => _target;

    public bool Locked => _locked;

    public void Init(ViewModel t)
    {
        if (Initialized)
            return;
        inputField.CharacterLimit = SlotName.MAX_LENGTH;
        inputField.OnValueChanged.AddListener(_ => OnInputFieldTxtChanged());
        loadOrLockedBtn.OnClick.AddListener(OnClickLoadOrUnLockButton);
        saveBtn.OnClick.AddListener(Save);
        deleteBtn.OnClick.AddListener(Delete);
        SetViewModel(t);
        Initialized = true;
        ShowPreview(Named);
    }

    public void OnClickLoadOrUnLockButton()
    {
        if (_locked)
            Unlock();
        else
            Load();
    }

    /// <summary>Stores the gun being built into this slot under the name in the field.</summary>
    public void Save()
    {
        if (_locked || SlotName.Clean(inputField.Text).Length == 0)
            return;
        UpdateViewModel();
        OnSave();
        OnBuildSaveUpdated?.Invoke(this);
        ShowPreview(true);
        _viewModel!.tileUIFollower.Refresh();
        if (!DataManager.HasKey(DONT_SHOW_AGAIN))
            AskToRate();
    }

    /// <summary>Empties the slot. Its stored build stays; the slot only counts as empty.</summary>
    public void Delete()
    {
        inputField.Text = string.Empty;
        UpdateViewModel();
        OnBuildSaveUpdated?.Invoke(this);
    }

    public void OnInputFieldTxtChanged() => saveBtn.Interactable = !_locked && SlotName.Clean(inputField.Text).Length > 0;

    /// <summary>Offers a rewarded video; a fully watched one unlocks the slot and stores the unlock.</summary>
    public virtual void Unlock()
    {
        if (VideoUnlockOffer.Ask(confirmPopUpData?.data, SLOT_NAME, () =>
        {
            _locked = false;
            UpdateViewModel();
            OnBuildSaveUpdated?.Invoke(this);
        }))
            return;
        if (SharedUIManager.instance?.ConfirmantionPopUp is not { } popUp)
            return;
        var none = noAds.data;
        popUp.tile = new ConfirmationPopUp.PopUpDetails { topHeader = none.title, message = none.message, positiveTitle = none.positiveBtnTitle, onlyPositive = true };
        popUp.Active = true;
    }

    /// <summary>Opens the build of this slot.</summary>
    public abstract void Load();

    /// <summary>Stores the gun being built as this slot's build.</summary>
    protected abstract void OnSave();

    protected override void OnEnable()
    {
        if (Initialized)
            ShowPreview(Named);
    }

    protected override void OnDisable()
    {
        if (_viewModel?.tileUIFollower is { } follower && follower)
            follower.Active = false;
    }

    private bool Named => _viewModel is { build: { Locked: false, Name.Length: > 0 } };

    private void SetViewModel(ViewModel model)
    {
        _viewModel = model;
        ApplyView();
    }

    private void ApplyView()
    {
        var slot = _viewModel!.build;
        loadOrLockedBtn.Interactable = slot.Locked || slot.Name.Length > 0;
        inputField.SetTextWithoutNotify(slot.Name);
        SetLocked(slot.Locked);
        ShowPreview(Named);
    }

    private void SetLocked(bool locked)
    {
        _locked = locked;
        inputField.Interactable = !locked;
        loadOrLockedText.Value = locked ? UNLOCK : LOAD;
        loadOrLockedText.Color = locked ? lockedColor : unlockedColor;
        lock_icon.SetActive(locked);
        saveBtn.Interactable = !locked && SlotName.Clean(inputField.Text).Length > 0;
        deleteBtn.Interactable = !locked && _viewModel!.build.Name.Length > 0;
    }

    /// <summary>Writes the tile into its slot record, then shows the record again.</summary>
    private void UpdateViewModel()
    {
        var slot = _viewModel!.build;
        slot.Locked = _locked;
        slot.Name = SlotName.Clean(inputField.Text);
        ApplyView();
    }

    private void ShowPreview(bool shown)
    {
        if (_viewModel?.tileUIFollower is { } follower && follower && follower.Active != shown)
            follower.Active = shown;
        if (emptyHint is not null)
        {
            emptyHint.Value = _locked ? LOCKED_HINT : EMPTY_HINT;
            emptyHint.GameObject.SetActive(!shown);
        }
    }

    private void AskToRate()
    {
        if (DataManager.GetInt(CAN_SHOW, 0) == 1 || SharedUIManager.instance is not { } shared)
            return;
        var data = ConfirmPopUpData.GetModified(shared.RateAppData, [new ConfirmPopUpData.SymbolAndString("[NAME]", string.Empty)]);
        var popUp = shared.ConfirmantionPopUp;
        popUp.tile = new ConfirmationPopUp.PopUpDetails
        {
            topHeader = data.title,
            message = data.message,
            positiveTitle = data.positiveBtnTitle,
            negativeTitle = data.negativeBtnTitle,
            OnResult = yes =>
            {
                if (yes)
                    Application.OpenUrl(storePageUrl);
                DataManager.SetInt(DONT_SHOW_AGAIN, 1);
            },
        };
        DataManager.SetInt(CAN_SHOW, 1);
        popUp.Active = true;
    }
}
