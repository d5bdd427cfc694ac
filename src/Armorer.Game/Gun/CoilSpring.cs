using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// A coil spring stretched between a fixed seat and a part that moves, such as the recoil spring
/// between the receiver's back and the bolt, or a magazine's spring under its follower. The coil's
/// mesh is one unit long along its own +Z, so its length along Z is its scale.
/// </summary>
public sealed class CoilSpring
{
    /// <summary>The coil, a child of <see cref="seat"/>.</summary>
    internal Transform coil = null!;
    internal Transform seat = null!;
    internal Transform movingEnd = null!;

    public Transform Coil => coil;

    /// <summary>The spring's length now, in its seat's units.</summary>
    public float Length => coil.LocalScale.Z;

    public void Pose()
    {
        var to = seat.InverseTransformPoint(movingEnd.Position);
        var length = to.Length();
        if (length < 1e-6f)
            return;
        coil.LocalPosition = Vector3.Zero;
        coil.LocalRotation = QuaternionMath.LookRotation(to / length, Vector3.UnitY);
        coil.LocalScale = new Vector3(1f, 1f, length);
    }
}
