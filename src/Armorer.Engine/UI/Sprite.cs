namespace Armorer.Engine.UI;

/// <summary>A named region of a texture, in texture pixels (rows counted from the bottom).</summary>
public sealed class Sprite(string name, Texture2D texture, Rect region)
{
    public Sprite(string name, Texture2D texture)
        : this(name, texture, new Rect(0f, 0f, texture.Width, texture.Height))
    {
    }

    public string Name { get; } = name;

    public Texture2D Texture { get; } = texture;

    public Rect Region { get; } = region;
}
