using System.Numerics;

namespace Armorer.Content.Guns;

/// <summary>How the gun turns from its side view while its bolt is worked.</summary>
public sealed record TiltDefinition
{
    /// <summary>The gun's world orientation at the end of the tilt, rolled so the ejection port turns up.</summary>
    public required Vector3 PortUp { get; init; }

    /// <summary>Handle travel over which a pull tilts the gun.</summary>
    public Vector2 Pull { get; init; } = new(0.05f, 0.6f);

    /// <summary>Handle travel over which a push tilts it back.</summary>
    public Vector2 Push { get; init; } = new(0.6f, 0.1f);
}
