using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// An inner part that sits, in its parent's space, between two poses: at rest (0) and worked (1),
/// such as a hammer between down and cocked or a trigger bar between forward and drawn back.
/// </summary>
public sealed class PosedPart
{
    internal Transform part = null!;
    internal Vector3 restPosition;
    internal Quaternion restRotation = Quaternion.Identity;
    internal Vector3 workedPosition;
    internal Quaternion workedRotation = Quaternion.Identity;

    public Transform Part => part;

    public void Pose(float worked)
    {
        worked = Mathf.Clamp01(worked);
        part.LocalPosition = Vector3.Lerp(restPosition, workedPosition, worked);
        part.LocalRotation = QuaternionMath.Slerp(restRotation, workedRotation, worked);
    }
}
