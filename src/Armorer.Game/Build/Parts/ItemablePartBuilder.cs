using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Build;

/// <summary>
/// A part builder over a fixed list of alternatives, one (or none) in force. The player previews
/// an item (it shows on the model at once), then commits it; a preview not committed is rolled
/// back. Saving marks the committed item as the one a later revert returns to.
/// </summary>
public abstract partial class ItemablePartBuilder : PartBuild, IExtraPart, IItemablePartBuild, IInitializable
{
    public const string NotWaitingMessage = " The Current state is not in waiting for commit";

    internal ConfirmPopUpData? confirmPopUpData;
    private readonly List<IUnLockableBuildItem> buildItemList = [];
    private int? saveSelected;

    /// <summary>Never raised: kept for listeners that want every commit.</summary>
    public event Action<IBuildItem>? PartCommitted
    {
        add { }
        remove { }
    }

    public event Action<IBuildItem>? OnItemUpdated;

    public int? Selected { get; private set; }

    public int? CurrentlyActive { get; private set; }

    public bool Initialized { get; private set; }

    public State currentState => CurrentlyActive == Selected ? State.None : State.WaitingForCommit;

    public IBuildItem[] BuildItems => [.. buildItemList];

    public IBuildItem? SelectedItem => Selected is { } index ? buildItemList[index] : null;

    public override bool dirty => Selected != saveSelected;

    public virtual void Init()
    {
        if (Initialized)
            return;
        buildItemList.AddRange(GetInitialBuildItems());
        var active = buildItemList.FindIndex(static item => item.Active);
        if (active >= 0)
            saveSelected = Selected = CurrentlyActive = active;
        Initialized = true;
    }

    public IBuildItem GetItem(int index) => buildItemList[index];

    public virtual IBuildItem? GetItem(string id) => buildItemList.Find(item => item.Id == id);

    public bool SelectItem(string itemId) => SelectItem(itemId, OnItemSelected);

    /// <summary>Previews the item; <paramref name="completed"/> hears (previous, new) unless the item was previewed already.</summary>
    public bool SelectItem(string itemId, Action<IBuildItem?, IBuildItem>? completed)
    {
        if (CurrentlyActive is { } shown && buildItemList[shown].Id == itemId)
            return true;
        var index = buildItemList.FindIndex(item => item.Id == itemId);
        if (index < 0)
            return false;
        var previous = CurrentlyActive is { } old ? buildItemList[old] : null;
        previous?.Active = false;
        var item = buildItemList[index];
        item.Active = true;
        completed?.Invoke(previous, item);
        CurrentlyActive = index;
        return true;
    }

    public virtual void CommitSelection()
    {
        if (currentState != State.WaitingForCommit)
            throw new InvalidOperationException(NotWaitingMessage);
        Selected = CurrentlyActive;
    }

    public void RevertItem() => RevertItem(OnItemReverted);

    /// <summary>Drops the preview; <paramref name="completed"/> hears (committed, previewed).</summary>
    public void RevertItem(Action<IBuildItem?, IBuildItem?>? completed)
    {
        var previewed = CurrentlyActive is { } shown ? buildItemList[shown] : null;
        var committed = Selected is { } chosen ? buildItemList[chosen] : null;
        previewed?.Active = false;
        committed?.Active = true;
        CurrentlyActive = Selected;
        completed?.Invoke(committed, previewed);
    }

    public void RemoveSelection() => RemoveSelection(OnRemovedSelection);

    public void RemoveSelection(Action<IBuildItem?>? completed)
    {
        var shown = CurrentlyActive is { } index ? buildItemList[index] : null;
        Selected = null;
        CurrentlyActive = null;
        completed?.Invoke(shown);
    }

    public override void Save()
    {
        if (!dirty)
            return;
        if (currentState == State.WaitingForCommit)
            RevertItem();
        saveSelected = Selected;
    }

    public override void Revert()
    {
        if (!dirty)
            return;
        if (saveSelected is not { } saved)
        {
            RemoveSelection();
            return;
        }

        SelectItem(GetItem(saved).Id);
        CommitSelection();
    }

    public void UpdatedItem(IBuildItem item) => OnItemUpdated?.Invoke(item);

    /// <summary>
    /// Buys a locked item with coins; when the player cannot or will not pay, offers a rewarded
    /// video instead (if one is ready). <paramref name="onFinished"/> hears only of an unlock.
    /// </summary>
    public void UnlockItem(string itemId, Action<bool>? onFinished)
    {
        if (GetItem(itemId) is not { Locked: true } item)
            return;
        new ItemPurchaseHandler().BuyTheItem(item, bought =>
        {
            if (bought)
                Unlocked(item, onFinished);
            else
                OfferVideo(item, onFinished);
        });
    }

    protected abstract IEnumerable<IUnLockableBuildItem> GetInitialBuildItems();

    protected abstract void OnItemSelected(IBuildItem? previous, IBuildItem current);

    protected abstract void OnItemReverted(IBuildItem? previous, IBuildItem? current);

    protected abstract void OnRemovedSelection(IBuildItem? item);

    private static void Unlocked(IBuildItem item, Action<bool>? onFinished)
    {
        GlobalHandler.SetItemLocked(item, false);
        item.Locked = false;
        onFinished?.Invoke(true);
    }

    private void OfferVideo(IBuildItem item, Action<bool>? onFinished) =>
        VideoUnlockOffer.Ask(confirmPopUpData?.data, item.Name, () => Unlocked(item, onFinished));
}
