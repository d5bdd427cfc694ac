namespace Armorer.Engine;

/// <summary>What materials and UI images can show: pixels from the CPU or from a camera's target.</summary>
public abstract class Texture
{
    protected Texture(string name, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Backend-owned upload handle; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}
