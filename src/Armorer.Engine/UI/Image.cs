namespace Armorer.Engine.UI;

/// <summary>A coloured rectangle, optionally showing a sprite or a whole texture tinted by the colour, optionally with rounded corners.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>A whole texture shown when there is no sprite: a picture, or a camera's <see cref="RenderTexture"/> for a live view.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Sliced draws a sprite with borders as nine pieces; without borders it draws as simple.</summary>
    public ImageType Type { get; set; }

    /// <summary>Texture pixels per canvas unit of a sliced sprite's borders: 2 draws them at half size.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Radius of the rounded corners in canvas units; 0 draws square corners.</summary>
    public float CornerRadius { get; set; }
}
