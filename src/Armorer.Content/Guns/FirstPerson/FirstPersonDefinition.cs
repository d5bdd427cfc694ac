using System.Numerics;

namespace Armorer.Content.Guns.FirstPerson;

/// <summary>How a gun is held and moves in first person.</summary>
public sealed record FirstPersonDefinition
{
    /// <summary>Where the off hand holds the gun, in the gun's space; none for a pistol, held in both hands at its grip.</summary>
    public Vector3? Support { get; init; } = new(0f, -0.015f, 0.26f);

    /// <summary>Where the trigger sits in the eye's space with the gun at the hip.</summary>
    public Vector3 Hip { get; init; } = new(0.16f, -0.2f, 0.44f);

    /// <summary>The gun's turn at the hip, degrees: a little towards the middle of the view.</summary>
    public Vector3 HipAngles { get; init; } = new(1f, -4f, 0f);

    /// <summary>Metres the gun comes back per shot.</summary>
    public float Kick { get; init; } = 0.035f;

    /// <summary>Degrees the muzzle climbs per shot.</summary>
    public float Climb { get; init; } = 5f;

    /// <summary>Metres the slide runs back with every shot; 0 for a gun whose bolt is not seen to move.</summary>
    public float SlideTravel { get; init; }

    /// <summary>Metres the hand pulls the bolt back at the end of a reload.</summary>
    public float CockTravel { get; init; } = 0.06f;
}
