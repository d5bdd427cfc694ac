namespace Armorer.Game.Build.MaterialExplorer;

/// <summary>Lends swatch panels to the pattern tiles from a shared pool.</summary>
public interface IColorSwatchPanelProvider
{
    /// <summary>The first pooled panel, taken out of the pool; none when the pool is empty.</summary>
    ColorSwatchPanel? GetColorSwatchPanel();

    void ReturnColorSwatchPanel(ColorSwatchPanel panel);
}
