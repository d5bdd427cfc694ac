using System.Numerics;

namespace Armorer.Engine;

/// <summary>One live particle, in world space whatever the simulation space of its system.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    /// <summary>World units per second.</summary>
    public Vector3 Velocity { get; internal set; }

    /// <summary>Diameter in world units after size over lifetime.</summary>
    public float Size { get; internal set; }

    /// <summary>After colour over lifetime.</summary>
    public Color Color { get; internal set; }

    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;

    internal float StartSize;
    internal Color StartColor;
}
