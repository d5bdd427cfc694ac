namespace Armorer.Game.Build;

/// <summary>An authored swatch of colours, shared by every tint that offers it.</summary>
public sealed class ColorSwatchGroup
{
    internal ColorItem[] _colors = [];

    public IColorItem[] Colors => [.. _colors];
}
