using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Styling;

/// <summary>
/// Fades a button's label with the button: the control tints only its own fill, and a bright label
/// on a greyed fill still reads as a button to press.
/// </summary>
public sealed class ButtonLabelFade : Behaviour
{
    internal Selectable button = null!;
    internal Text label = null!;
    internal Color color;
    private bool? _shownInteractable;

    protected override void LateUpdate()
    {
        var interactable = button.Interactable;
        if (_shownInteractable == interactable)
            return;
        _shownInteractable = interactable;
        label.Color = interactable ? color : color.WithAlpha(color.A * 0.4f);
    }
}
