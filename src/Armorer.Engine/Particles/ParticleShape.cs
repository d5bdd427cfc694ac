namespace Armorer.Engine;

/// <summary>Where particles start and which way they fly, in the emitter's local space.</summary>
public enum ParticleShape
{
    /// <summary>From a disc of the shape radius, spreading up to the shape angle from +Z towards the rim.</summary>
    Cone,

    /// <summary>From inside a sphere of the shape radius, straight outwards.</summary>
    Sphere,

    /// <summary>From the emitter's origin, in every direction.</summary>
    Point,
}
