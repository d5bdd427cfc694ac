using System.Collections;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>
/// A snapping carousel of tiles whose centred tile is the item shown now: it carries an
/// "equipped" marker for the committed item and a prompt for any other ("Tap To Unlock" when it
/// is locked, "Tap To Equip" otherwise). Tapping the centred tile unlocks or equips it.
/// </summary>
public abstract class ScrollTilePanelWithStepScroller<T> : ScrollTilePanel<T>
    where T : class, IItem
{
    public const string TapToUnlock = "Tap To Unlock";
    public const string TapToEquip = "Tap To Equip";

    internal StepScroller? _stepScroller;

    /// <summary>The "equipped" marker, then the prompt button whose child text reads the action.</summary>
    internal GameObject[] equippedAndNonEquippedGos = [];

    private Action<int>? _onStepSelection;

    public event Action<T>? OnSelectionChanged;

    public abstract int currentIndex { get; }

    public abstract int? selectionIndex { get; }

    public T? selectedItem => selectionIndex is { } index ? tiles[index] : null;

    public T currentActiveItem => tiles[currentIndex];

    protected StepScroller StepScroller => _stepScroller ??= GetComponentInChildren<StepScroller>(true)!;

    public void RefreshEquippedUI()
    {
        if (equippedAndNonEquippedGos.Length != 2)
            return;
        var equipped = selectionIndex == currentIndex;
        if (!equipped && uiTilesList.Count > currentIndex)
        {
            var text = equippedAndNonEquippedGos[1].GetComponentInChildren<Text>(true);
            text?.Value = uiTilesList[currentIndex].tile.Locked ? TapToUnlock : TapToEquip;
        }

        equippedAndNonEquippedGos[0].SetActive(equipped);
        equippedAndNonEquippedGos[1].SetActive(!equipped);
    }

    /// <summary>The prompt button does what a tap on the centred tile does.</summary>
    public void TapCentred() => OnItemClicked(currentActiveItem);

    protected override IEnumerator InitializeCor()
    {
        CreateItems(TilesForScroll());
        yield return null;
        StepScroller.Init();
        while (!StepScroller.Initialized)
            yield return null;
        MarkInitialized();
    }

    protected override void OnEnable()
    {
        _onStepSelection ??= OnStepScrollerSelectionChanged;
        StepScroller.OnSelectionChanged += _onStepSelection;
    }

    protected override void OnDisable() => StepScroller.OnSelectionChanged -= _onStepSelection;

    protected virtual void OnStepScrollerSelectionChanged(int index) => RaiseSelectionChanged(tiles[index]);

    protected void RaiseSelectionChanged(T item) => OnSelectionChanged?.Invoke(item);

    protected override void OnItemClicked(T tile)
    {
        if (tile.Locked)
            TabToUnlock();
        else
            TabToSelectOrEquipped();
    }

    protected abstract void TabToUnlock();

    protected abstract void TabToSelectOrEquipped();
}
