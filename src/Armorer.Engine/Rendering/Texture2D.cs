namespace Armorer.Engine;

/// <summary>CPU-side RGBA texture; pixels are stored row by row from the bottom row up.</summary>
public sealed class Texture2D : Texture
{
    public Texture2D(string name, int width, int height, Color[]? pixels = null)
        : base(name, width, height)
    {
        Pixels = pixels ?? new Color[width * height];
        if (Pixels.Length != width * height)
            throw new ArgumentException("Pixel count must be width * height.", nameof(pixels));
    }

    public Color[] Pixels { get; }

    public bool Repeat { get; init; } = true;

    /// <summary>
    /// Off, the texture is sampled bilinearly from its full size only: an atlas of baked light,
    /// whose smaller levels would blend neighbouring pieces into each other.
    /// </summary>
    public bool Mipmaps { get; init; } = true;

    public int Version { get; private set; }

    public Color GetPixel(int x, int y) => Pixels[y * Width + x];

    public void SetPixel(int x, int y, Color c) => Pixels[y * Width + x] = c;

    /// <summary>Call after changing pixels so the backend uploads them again.</summary>
    public void Apply() => Version++;
}
