namespace Armorer.Content.Guns;

/// <summary>Where the eye goes when the gun is aimed, and how far the view narrows.</summary>
public sealed record EyeDefinition
{
    /// <summary>Distance of the eye behind the rear sight (or the scope's rear lens), along the bore.</summary>
    public float Relief { get; init; } = 0.28f;

    /// <summary>Height of the eye above the rear sight, so the front sight shows over it.</summary>
    public float Rise { get; init; } = 0.008f;

    /// <summary>Vertical field of view while aimed, degrees.</summary>
    public float FieldOfView { get; init; } = 28f;
}
