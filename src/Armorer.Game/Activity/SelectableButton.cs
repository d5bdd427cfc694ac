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
            if (TargetGraphic != null)
                TargetGraphic.Color = value ? selectedColor : normalColor;
        }
    }
}
