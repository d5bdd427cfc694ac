using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// A named region of a texture, in texture pixels (rows counted from the bottom), with optional
/// nine-slice borders for panels and buttons that stretch without blurring their corners.
/// </summary>
public sealed class Sprite(string name, Texture2D texture, Rect region, Vector4 border = default)
{
    public Sprite(string name, Texture2D texture, Vector4 border = default)
        : this(name, texture, new Rect(0f, 0f, texture.Width, texture.Height), border)
    {
    }

    public string Name { get; } = name;

    public Texture2D Texture { get; } = texture;

    public Rect Region { get; } = region;

    /// <summary>Left, bottom, right and top borders in texture pixels, kept at their size when sliced.</summary>
    public Vector4 Border { get; } = border;

    public bool HasBorder => Border != Vector4.Zero;
}
