using System.Numerics;

namespace Armorer.Engine;

/// <summary>How an icon is taken: its size in pixels, the direction it looks from, the margin and the background.</summary>
public sealed record IconShot
{
    public int Width { get; init; } = 256;

    public int Height { get; init; } = 256;

    /// <summary>The camera's rotation: identity looks along +Z at the subject as it stands.</summary>
    public Quaternion ViewRotation { get; init; } = Quaternion.Identity;

    /// <summary>Fraction of the picture left empty around the subject on its longer side.</summary>
    public float Margin { get; init; } = 0.08f;

    /// <summary>Transparent by default, so the icon sits on whatever tile shows it.</summary>
    public Color Background { get; init; } = Color.Clear;
}
