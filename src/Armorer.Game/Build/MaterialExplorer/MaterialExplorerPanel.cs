/*
 * Puts the builds of one MaterialBuilder behind decorators that hold their own committed index, so
 * paint can be tried, applied and reverted without moving the builder's saved choice. A builder
 * must be assigned before Show, which wraps it afresh and then turns the panel on. Choices made on
 * the decorators reach the real builds, whose change events lead back to RefreshState; that
 * compares shown with committed and updates the buttons. The open tint, the progress state and the
 * pattern's lock together decide which buttons work and when the bottom of the screen is given
 * back.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build.Database;
using Armorer.Game.Menus;

namespace Armorer.Game.Build.MaterialExplorer;

/// <summary>
/// Paints the surface of one material builder: a 3D tile per tint in an arc round a preview of the
/// material, a swatch panel for the open tint at the bottom of the screen, the pattern stepped
/// forward and back, and apply, revert and unlock. Applied paint becomes the build's own when the
/// build is saved; hiding with unapplied paint takes it back off.
/// </summary>
public sealed partial class MaterialExplorerPanel : Behaviour, IShowHideable, IBottomClearable, ISaveAndRevertable, IColorSwatchPanelProvider, ISaveable, IDirty
{
    public const string TEXTURE_PROPERTY_NAME = "_MainTex";
    public const string NoBuilderMessage = "you have to set material builder before show";

    /// <summary>Told when no video is ready to unlock a pattern with.</summary>
    internal static readonly ConfirmPopUpData.Data DefaultNoAds = new()
    {
        title = "No video",
        message = "There is no video to watch right now. Try again later.",
        positiveBtnTitle = "OK",
    };

    internal MeshRenderer textureMeshRenderer = null!;

    /// <summary>The element the preview stands on: the centre of the arc, in the tiles' space.</summary>
    internal RectTransform previewSlot = null!;

    /// <summary>Makes a tint tile under the tile container.</summary>
    internal Func<Transform, ColorPatternUI> colorPatternTileTemplate = null!;
    internal Transform tileContainer = null!;
    /// <summary>
    /// Degrees between neighbouring tiles; the radius is in the units of AnchoredPosition.
    /// </summary>
    internal float stepAngle = 30f;
    internal float radius = 3f;
    internal List<ColorSwatchPanel> colorSwatchPanels = [];
    internal Button applyBtn = null!;
    internal Button revertBtn = null!;
    internal Button unlockBtn = null!;
    internal GameObject? lockEffectGO;
    internal Text? patternName;
    internal Text? unlockPrice;
    internal ConfirmPopUpData? confirmPopUpData;
    internal ConfirmPopUpData? noAds;

    private readonly List<ColorPatternUI> _tileList = [];
    /// <summary>
    /// Null until the first SetState, so that call gets past the no-change test and refreshes the
    /// buttons.
    /// </summary>
    private ProgressState? _progressState;
    private MaterialBuilder? _materialBuilder;
    private ColorBuildDecorator[] _colorBuilds = [];
    private TextureBuildDecorator? _textureBuild;
    private int? _selected;
    /// <summary>
    /// The handlers are kept in fields so the same delegates can be unsubscribed when the builder
    /// changes.
    /// </summary>
    private Action<int>? _onColorChanged;
    private Action<int>? _onTextureChanged;
    private Action<IRadioTile>? _onTileClicked;

    public event Action<IBottomClearable>? OnCompleteUseBottomSpace;

    public bool Showing => GameObject.ActiveSelf;

    public IReadOnlyList<ColorPatternUI> Tiles => _tileList;

    public ProgressState CurrentProgressState => _progressState ?? ProgressState.None;

    public bool dirty => _colorBuilds.Any(static b => b.dirty) || _textureBuild is { dirty: true };

    /// <summary>The pattern on the surface now, or none while the surface has none.</summary>
    public ITextureItem? SelectedTexture => _textureBuild is { Textures.Length: > 0 } t ? t.Textures[t.Selected] : null;

    public MaterialBuilder? MaterialBuilder
    {
        get => _materialBuilder;
        set
        {
            if (ReferenceEquals(value, _materialBuilder))
                return;
            _onColorChanged ??= _ => RefreshState();
            _onTextureChanged ??= _ =>
            {
                RefreshState();
                RefreshTexture();
            };
            if (_materialBuilder is { } old)
            {
                foreach (var build in old.colorBuilds)
                    build.OnSelectionChanged -= _onColorChanged;
                old.textureBuild.SelectionChanged -= _onTextureChanged;
            }

            _materialBuilder = value;
            if (value is null)
                return;
            // The handlers listen to the builder's own builds, not to the decorators, so they stay
            // attached when Wrap replaces the decorators.
            foreach (var build in value.colorBuilds)
                build.OnSelectionChanged += _onColorChanged;
            value.textureBuild.SelectionChanged += _onTextureChanged;
            Wrap(value);
        }
    }

    /// <summary>The open tint tile, or none.</summary>
    public int? Selected
    {
        get => _selected;
        set
        {
            if (value == _selected)
                return;
            if (_selected is { } open)
            {
                _tileList[open].SetSelected(false, null);
            }
            else if (UIManager.Instance is { } ui)
            {
                // Reached only when going from no open tile to an open one; moving between tiles
                // adds no second undo step.
                if (!ui.bottomCleared)
                    ui.RequestToClearBottom(this);
                // If no tile is open when this undo runs, the setter's early return makes it do
                // nothing.
                ui.AddToBackStack(new UndoCommand(_ => Selected = null));
            }

            _selected = value;
            if (value is { } index)
            {
                // Interaction is switched off on the tiles until the opening one calls back, which
                // keeps a second choice from starting meanwhile.
                foreach (var tile in _tileList)
                    tile.interaction = false;
                _tileList[index].SetSelected(true, () =>
                {
                    foreach (var tile in _tileList)
                        tile.interaction = true;
                });
            }
            else
            {
                OnCompleteUseBottomSpace?.Invoke(this);
            }
        }
    }

    /// <summary>Whether the pattern on the surface is locked for this gun; clearing it records the unlock.</summary>
    public bool Locked
    {
        get => SelectedTexture?.Locked ?? false;
        set
        {
            // RefreshTexture assigns the item's own flag back, which skips this write and only
            // brings the buttons and lock effect up to date. An unlock passes false for a locked
            // item and does write.
            if (SelectedTexture is { } item && item.Locked != value)
                item.Locked = value;
            RefreshButtons();
            lockEffectGO?.SetActive(value);
        }
    }

    public void Show(bool animate, Action? onFinished)
    {
        if (Showing)
            return;
        if (_materialBuilder is null)
            throw new InvalidOperationException(NoBuilderMessage);
        // The build may have been saved or reverted as a whole while the explorer was away.
        Wrap(_materialBuilder);
        // Wrap has to come first: OnEnable shows the unlock button from Locked, which reads the
        // wrapped pattern.
        GameObject.SetActive(true);
        SetState(ProgressState.Saved);
        onFinished?.Invoke();
    }

    /// <summary>Takes unapplied paint back off and closes the open tint.</summary>
    public void Hide(bool animate, Action? onFinished)
    {
        if (!Showing)
            return;
        // Reverting comes before closing the tile. With a tile open, the change to Saved stays
        // silent and closing the tile reports the bottom free; the other way round, both steps
        // would report it.
        if (dirty)
            Revert();
        Selected = null;
        SetState(ProgressState.Saved);
        GameObject.SetActive(false);
    }

    /// <summary>The apply button.</summary>
    public void Save()
    {
        if (!dirty)
            return;
        foreach (var build in _colorBuilds)
            build.Save();
        _textureBuild?.Save();
        // Saving a decorator raises no event, so the state is refreshed by hand.
        RefreshState();
    }

    /// <summary>The revert button: the surface takes the applied paint again.</summary>
    public void Revert()
    {
        if (!dirty)
            return;
        // Each build whose index changes raises its event on the way back; the state stays
        // Modified until the last one matches its committed index.
        foreach (var build in _colorBuilds)
            build.Revert();
        _textureBuild?.Revert();
        RefreshState();
    }

    public void OnClickNext() => Step(1);

    public void OnClickPrevious() => Step(-1);

    /// <summary>Buys the pattern for this gun; a player who cannot or will not pay is offered a video.</summary>
    public void OnClickUnlock()
    {
        if (SelectedTexture is not { Locked: true } item)
            return;
        new ItemPurchaseHandler().BuyTheItem(item, bought =>
        {
            // Clearing the flag can also free the apply button, as RefreshButtons runs again. With
            // no purchase and no video ready, nothing more happens here.
            if (bought)
                Locked = false;
            else if (AdsManager.IsVideoAvaliable(AdsManager.VideoType.Full))
                AskToWatchVideo();
        });
    }

    public void AskToWatchVideo()
    {
        if (SharedUIManager.instance?.ConfirmantionPopUp is not { } popUp)
            return;
        // Checked here as well because this public method can be called without OnClickUnlock; in
        // that case a missing video gets a message with one button.
        if (!AdsManager.IsVideoAvaliable(AdsManager.VideoType.Full))
        {
            var none = noAds?.data ?? DefaultNoAds;
            popUp.tile = new ConfirmationPopUp.PopUpDetails { topHeader = none.title, message = none.message, positiveTitle = none.positiveBtnTitle, onlyPositive = true };
            popUp.Active = true;
            return;
        }

        VideoUnlockOffer.Ask(confirmPopUpData?.data, SelectedTexture?.Name ?? string.Empty, () => Locked = false);
    }

    public ColorSwatchPanel? GetColorSwatchPanel()
    {
        if (colorSwatchPanels.Count == 0)
            return null;
        // Panels leave at the front and come back at the end, so they take turns: from A, B,
        // taking and returning A leaves B, A.
        var panel = colorSwatchPanels[0];
        colorSwatchPanels.RemoveAt(0);
        return panel;
    }

    public void ReturnColorSwatchPanel(ColorSwatchPanel panel) => colorSwatchPanels.Add(panel);

    protected override void OnEnable()
    {
        base.OnEnable();
        applyBtn.GameObject.SetActive(true);
        revertBtn.GameObject.SetActive(true);
        unlockBtn.GameObject.SetActive(Locked);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        applyBtn.GameObject.SetActive(false);
        revertBtn.GameObject.SetActive(false);
        unlockBtn.GameObject.SetActive(false);
    }

    /// <summary>
    /// The new decorators take the choices shown now as committed, so nothing is dirty right
    /// afterwards. The tiles are bound again because they would otherwise keep the previous
    /// decorators.
    /// </summary>
    private void Wrap(MaterialBuilder builder)
    {
        _colorBuilds = [.. builder.colorBuilds.Select(static b => new ColorBuildDecorator(b))];
        _textureBuild = new TextureBuildDecorator(builder.textureBuild);
        RefreshTexture();
        MakeTiles();
    }

    private void Step(int by)
    {
        if (_textureBuild is not { Textures.Length: > 0 } build)
            return;
        var count = build.Textures.Length;
        // The remainder keeps the sign in C#, hence the added count: with 4 patterns, a step back
        // from 0 gives -1, then 3, and a step on from 3 gives 0.
        build.Selected = ((build.Selected + by) % count + count) % count;
        // With a single pattern the index stays the same and no event comes, so both refreshes are
        // also called directly.
        RefreshTexture();
        RefreshState();
    }

    /// <summary>
    /// Worked out from dirty each time, so picking the committed choices again returns to Saved
    /// without an apply or revert.
    /// </summary>
    private void RefreshState() => SetState(dirty ? ProgressState.Modified : ProgressState.Saved);

    private void SetState(ProgressState state)
    {
        // An unchanged state skips the button refresh too. Stepping from one unapplied pattern to
        // another relies on RefreshTexture, which refreshes the buttons through Locked.
        if (_progressState == state)
            return;
        var previous = _progressState;
        _progressState = state;
        // With no tile open, going from Modified to Saved reports the bottom free; with one open,
        // that waits until the tile closes.
        if (previous == ProgressState.Modified && state == ProgressState.Saved && _selected is null)
            OnCompleteUseBottomSpace?.Invoke(this);
        RefreshButtons();
    }

    private void RefreshTexture()
    {
        if (_textureBuild is null)
            return;
        var material = _textureBuild.MeshRenderer.SharedMaterial;
        // The preview shares the surface's material instance, so paint put on that material shows
        // on both. It needs assigning again only when the renderer has been given another
        // material.
        if (!ReferenceEquals(textureMeshRenderer.SharedMaterial, material))
            textureMeshRenderer.SharedMaterial = material;
        if (patternName is not null)
            patternName.Value = SelectedTexture?.Name ?? string.Empty;
        if (unlockPrice is not null)
            unlockPrice.Value = (SelectedTexture?.LockDetails.Coins ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Locked = SelectedTexture?.Locked ?? false;
    }

    private void RefreshButtons()
    {
        var modified = CurrentProgressState == ProgressState.Modified;
        // A locked pattern can be tried and reverted, but the apply button stays off until it is
        // unlocked.
        applyBtn.Interactable = modified && !Locked;
        revertBtn.Interactable = modified;
        // This also runs while the panel is inactive, for instance from Wrap inside Show, so the
        // lock alone must not bring the button up.
        unlockBtn.GameObject.SetActive(GameObject.ActiveSelf && Locked);
    }

    /// <summary>One tile per tint, in an arc centred on the side opposite the preview's right.</summary>
    private void MakeTiles()
    {
        _onTileClicked ??= OnColorClicked;
        TileLists.Resize(_tileList, _colorBuilds.Length, () =>
        {
            var tile = colorPatternTileTemplate(tileContainer);
            // Subscribed where the tile is made, so a tile kept from an earlier call does not get
            // the handler twice; the loop below renews only its build, provider and place.
            tile.OnClick += _onTileClicked;
            return tile;
        });

        var n = _tileList.Count;
        for (var i = 0; i < n; i++)
        {
            _tileList[i].colorBuild = _colorBuilds[i];
            _tileList[i].colorSwatchPanelProvider = this;
            // The tiles spread evenly about 180 degrees. Three tiles at a step of 30 start at (360
            // - 60) / 2 = 150 and stand at 150, 180 and 210; with radius 3 the middle one is 3
            // units to the left of the preview. A single tile lands on 180.
            var degrees = (360f - stepAngle * (n - 1)) * 0.5f + i * stepAngle;
            var offset = Vector2.Transform(Vector2.UnitX * radius, Matrix3x2.CreateRotation(degrees * MathF.PI / 180f));
            ((RectTransform)_tileList[i].Transform).AnchoredPosition = previewSlot.AnchoredPosition + offset;
        }
    }

    private void OnColorClicked(IRadioTile tile)
    {
        // A tile outside the list gives -1. That and the tile already open are ignored, so
        // clicking the open tile does not close it.
        var index = _tileList.IndexOf((ColorPatternUI)tile);
        if (index < 0 || index == _selected)
            return;
        Selected = index;
    }
}
