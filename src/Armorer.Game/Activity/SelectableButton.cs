using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Activity;

/// <summary>A mode button that shows whether its mode is the current one.</summary>
public sealed class SelectableButton : Button
{
    internal Color normalColor = Color.White;
    internal Color selectedColor = Color.Green;
    private bool _selected;

    public bool selected
    {
        get => _selected;
        set
        {
            _selected = value;
            ShowSelection();
        }
    }

    /// <summary>A button chosen while its screen was still hidden shows it when it first appears.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        ShowSelection();
    }

    private void ShowSelection()
    {
        if (TargetGraphic != null)
            TargetGraphic.Color = _selected ? selectedColor : normalColor;
    }
}
