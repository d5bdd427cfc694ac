using System.Numerics;

namespace Armorer.Content.Guns;

/// <summary>
/// Where a gun's inner parts sit, in the model's space with every part at rest (metres, +Z to the
/// muzzle). The bolt face stands at the chamber's breech on the bore line; the rest is placed from
/// these few numbers and from the rig.
/// </summary>
public sealed record InternalsDefinition
{
    /// <summary>The bolt body behind its face: length and radius.</summary>
    public float BoltLength { get; init; } = 0.08f;

    public float BoltRadius { get; init; } = 0.009f;

    /// <summary>The recoil spring's fixed seat; it runs forward from there to the bolt's back (or to <see cref="RecoilSpringEnd"/>). None: the action has no recoil spring.</summary>
    public Vector3? RecoilSpringSeat { get; init; }

    /// <summary>Where the spring bears on the bolt (or slide) at rest; none: the bolt's back on the bore line.</summary>
    public Vector3? RecoilSpringEnd { get; init; }

    public float RecoilSpringRadius { get; init; } = 0.006f;

    /// <summary>The inner hammer's pivot; none on a striker-fired gun or one whose hammer the model already has.</summary>
    public Vector3? HammerPivot { get; init; }

    public float HammerLength { get; init; } = 0.025f;

    /// <summary>The hammer's turn about X when down on the firing pin and when cocked.</summary>
    public float HammerDownAngle { get; init; } = 15f;

    public float HammerCockedAngle { get; init; } = -65f;

    /// <summary>Where the sear catches the hammer (or the striker), in front of and below its pivot.</summary>
    public Vector3 SearPivot { get; init; }

    /// <summary>A striker instead of a hammer: it draws back this far when cocked.</summary>
    public float StrikerTravel { get; init; }

    /// <summary>A gas piston riding with the bolt, from its back end to its head; none without one.</summary>
    public (Vector3 From, Vector3 To)? GasPiston { get; init; }

    public float GasPistonRadius { get; init; } = 0.004f;

    /// <summary>A fixed gas tube (the gas leads straight to the carrier's key); none without one.</summary>
    public (Vector3 From, Vector3 To)? GasTube { get; init; }

    /// <summary>Action bars riding with the pump, from the fore-end back to the bolt; none without them.</summary>
    public (Vector3 From, Vector3 To)? ActionBars { get; init; }

    /// <summary>How far the rounds stand off the middle of a double stack; none: a single column.</summary>
    public float Stagger { get; init; }

    /// <summary>The length of the column the full store fills below its top round (along a tube, from the rear end).</summary>
    public float StackLength { get; init; } = 0.1f;

    /// <summary>Degrees the column bends forward per metre down it (a curved magazine).</summary>
    public float StackCurve { get; init; }

    /// <summary>A tube's first shell: where its base lies in the tube's space.</summary>
    public Vector3 TubeStart { get; init; }
}
