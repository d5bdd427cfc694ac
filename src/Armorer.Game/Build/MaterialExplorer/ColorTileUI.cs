using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Build.MaterialExplorer;

/// <summary>One swatch colour of a swatch panel, with a marker while it is the chosen one.</summary>
public sealed class ColorTileUI : Behaviour
{
    internal GameObject selectedEffectGo = null!;
    internal Image displayImg = null!;

    public event Action<ColorTileUI>? OnClicked;

    public Color color
    {
        get => displayImg.Color;
        set => displayImg.Color = value;
    }

    public bool selected
    {
        get => selectedEffectGo.ActiveSelf;
        set => selectedEffectGo.SetActive(value);
    }

    /// <summary>The tile's button was pressed.</summary>
    public void Click() => OnClicked?.Invoke(this);
}
