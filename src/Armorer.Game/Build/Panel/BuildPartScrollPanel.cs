/*
 * Ties a step scroller to one part builder: settling on a tile selects its item as a preview, and
 * only a tap commits it. BuildPart must be set before initialisation, since the indexes and tiles
 * are read from it. CurrentlyActive is the previewed item and Selected the equipped one; when they
 * differ on hiding, the preview is reverted. Showing flips at once, while the finish callbacks
 * come later from a coroutine.
 */
using System.Collections;
using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>
/// The carousel of one part builder's items: the centred tile is previewed on the gun, tapping it
/// equips it or buys it. Shown and hidden with a fade that completes after half a second.
/// </summary>
public sealed class BuildPartScrollPanel : ScrollTilePanelWithStepScroller<IBuildItem>, IShowHideable
{
    public const string NoBuildPartMessage = "You have to setup build part before Init Called";

    /// <summary>Game seconds a show or hide takes to complete.</summary>
    public const float AnimationTime = 0.5f;

    internal CanvasGroupFade? fade;
    private bool _showing;

    public event Action<IBuildItem>? OnEquipped;

    public event Action<BuildPartScrollPanel, bool>? ShowStateChanged;

    public IItemablePartBuild? BuildPart { get; set; }

    public bool Showing
    {
        get => _showing;
        private set
        {
            if (_showing == value)
                return;
            _showing = value;
            ShowStateChanged?.Invoke(this, value);
        }
    }

    public override int currentIndex => BuildPart!.CurrentlyActive ?? 0;

    public override int? selectionIndex => BuildPart!.Selected;

    public void Show(bool animate, Action? onFinished)
    {
        if (Showing)
            return;
        // Set before the scroller moves, because selection changes are ignored while the panel is
        // not showing.
        Showing = true;
        StepScroller.SetPostion(currentIndex, false);
        Preview(currentIndex);
        fade?.Fade(true);
        StartCoroutine(After(onFinished));
    }

    public void Hide(bool animate, Action? onFinished)
    {
        if (!Showing)
            return;
        fade?.Fade(false);
        StartCoroutine(After(onFinished));
        // With item 1 equipped and item 3 previewed, the part goes back before listeners hear that
        // the panel is hidden. No equipped item also counts as different, since currentIndex is
        // never null.
        if (selectionIndex != currentIndex)
            BuildPart!.RevertItem();
        Showing = false;
    }

    /// <summary>The arrow keys step along the open carousel.</summary>
    protected override void Update()
    {
        if (!Showing || !Initialized)
            return;
        if (Input.GetKeyDown(KeyCode.RightArrow))
            StepScroller.Step(1);
        else if (Input.GetKeyDown(KeyCode.LeftArrow))
            StepScroller.Step(-1);
    }

    protected override bool ConfirmInitialize() => BuildPart is not null ? true : throw new InvalidOperationException(NoBuildPartMessage);

    protected override IEnumerator InitializeCor()
    {
        var routine = base.InitializeCor();
        while (routine.MoveNext())
            yield return routine.Current;
        // Positioned only after the base routine has run to its end.
        StepScroller.SetPostion(currentIndex, false);
    }

    protected override IBuildItem[] TilesForScroll() => BuildPart!.BuildItems;

    /// <summary>Each tile shows a picture of its part's meshes.</summary>
    protected override void CreateItems(IBuildItem[] items)
    {
        base.CreateItems(items);
        if (BuildPart is not ItemablePartBuilder builder)
            return;
        foreach (var ui in uiTilesList)
            (ui as BuildPartTileUI)?.SetModelIcon(PartIcons.For(builder, ui.tile));
    }

    protected override void OnStepScrollerSelectionChanged(int index)
    {
        // A negative index stands for no tile and is skipped.
        if (Showing && index >= 0)
            Preview(index);
    }

    protected override void TabToSelectOrEquipped()
    {
        // The previewed item is already the equipped one, so there is nothing to commit and
        // OnEquipped is not raised.
        if (BuildPart!.CurrentlyActive == BuildPart.Selected)
            return;
        BuildPart.CommitSelection();
        RefreshEquippedUI();
        if (BuildPart.Selected is { } selected)
            OnEquipped?.Invoke(tiles[selected]);
    }

    protected override void TabToUnlock()
    {
        // Read before the unlock starts, so the callback refreshes the tapped tile even if the
        // carousel has moved since.
        var index = currentIndex;
        BuildPart!.UnlockItem(tiles[index].Id, _ =>
        {
            RefreshEquippedUI();
            (uiTilesList[index] as IRefreshable)?.Refresh();
            TabToSelectOrEquipped();
        });
    }

    private void Preview(int index)
    {
        // Selecting comes first, so the refreshed tiles and the listeners see the new preview.
        BuildPart!.SelectItem(tiles[index].Id);
        RefreshEquippedUI();
        RaiseSelectionChanged(tiles[index]);
    }

    private static IEnumerator After(Action? onFinished)
    {
        yield return new WaitForSeconds(AnimationTime);
        onFinished?.Invoke();
    }
}
