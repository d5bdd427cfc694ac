namespace Armorer.Engine.UI;

/// <summary>A coloured rectangle, optionally showing a sprite or a whole texture tinted by the colour, optionally with rounded corners.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>A whole texture shown when there is no sprite (for example a live preview).</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>Radius of the rounded corners in canvas units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }
}
