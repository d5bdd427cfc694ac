/*
 * Ties one colour build to a tile and, once opened, to a swatch panel. A colour picked in the
 * panel is written to the build's selected index, and the build's selection event repaints the
 * tile and moves the panel's mark. The tint therefore goes through the build, not straight from
 * panel to tile.
 */
using Armorer.Engine;

namespace Armorer.Game.Build.MaterialExplorer;

/// <summary>
/// One tint of the surface as a small 3D tile in the explorer's arc. Opening it borrows a swatch
/// panel from the explorer's pool (and keeps it for its next opening); the swatch paints the tint.
/// </summary>
public sealed class ColorPatternUI : Behaviour, IRadioTile
{
    public const string COLOR_PROPERTY = "_Color";

    internal GameObject selectedGm = null!;
    internal MeshRenderer meshRenderer = null!;

    private IColorBuild? _colorBuild;
    private bool _selected;
    private ColorSwatchPanel? _colorSwatchPanel;
    private Action<int>? _onBuildChanged;
    private Action<int>? _onSwatchChanged;

    public event Action<IRadioTile>? OnClick;

    public IColorSwatchPanelProvider? colorSwatchPanelProvider { get; set; }

    public bool interaction { get; set; } = true;

    public bool selected => _selected;

    public ColorSwatchPanel? colorSwatchPanel => _colorSwatchPanel;

    public IColorBuild? colorBuild
    {
        get => _colorBuild;
        set
        {
            _onBuildChanged ??= OnColorBuildSelectionChanged;
            if (_colorBuild is not null)
                _colorBuild.OnSelectionChanged -= _onBuildChanged;
            _colorBuild = value;
            if (value is null)
                return;
            value.OnSelectionChanged += _onBuildChanged;
            // Paints the current selection at once instead of waiting for the next change; a null
            // build has already returned, leaving the last tint.
            OnColorBuildSelectionChanged(value.selected);
        }
    }

    public void SetSelected(bool selected, Action? onFinished)
    {
        _selected = selected;
        selectedGm.SetActive(selected);
        if (selected)
        {
            // Subscribes only when a panel is first taken, so reopening with the kept one does not
            // add the handler twice.
            if (_colorSwatchPanel is null && colorSwatchPanelProvider?.GetColorSwatchPanel() is { } taken)
            {
                _colorSwatchPanel = taken;
                _onSwatchChanged ??= OnSwatchSelectionChanged;
                taken.OnSelectionChanged += _onSwatchChanged;
            }

            if (_colorSwatchPanel is not { } panel)
            {
                // With no panel there is no animation to wait for, so the callback runs
                // immediately.
                onFinished?.Invoke();
                return;
            }

            // Colours go first because the panel ignores an index beyond its tiles: with no tiles
            // yet, index 2 would be dropped.
            panel.viewModel = _colorBuild?.colors;
            if (_colorBuild is not null)
                panel.selected = _colorBuild.selected;
            panel.Show(true, onFinished);
            return;
        }

        if (_colorSwatchPanel is { } open)
        {
            open.Hide(true, onFinished);
            colorSwatchPanelProvider?.ReturnColorSwatchPanel(open);
            return;
        }

        onFinished?.Invoke();
    }

    /// <summary>The tile's button was pressed.</summary>
    public void Tap()
    {
        if (interaction)
            OnClick?.Invoke(this);
    }

    private void OnColorBuildSelectionChanged(int index)
    {
        if (_colorBuild is null || index < 0 || index >= _colorBuild.colors.Length)
            return;
        // The tile's own copy of its material, so each tile shows its own tint.
        meshRenderer.Material!.Color = _colorBuild.colors[index].color;
        // Setting the panel's index does not raise its selection event, so this cannot loop back
        // into the build.
        if (_colorSwatchPanel is { } panel && panel.selected != index)
            panel.selected = index;
    }

    private void OnSwatchSelectionChanged(int index)
    {
        if (_colorBuild is not null)
            _colorBuild.selected = index;
    }
}
