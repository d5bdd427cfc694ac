using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>Small geometry helpers shared by the drag detectors, the player controller and the save tree.</summary>
public static class Utils
{
    public static Vector3 GetWorldDirection(TransformDirection moveDirection, Transform targetTransform) => moveDirection switch
    {
        TransformDirection.UP => targetTransform.Up,
        TransformDirection.DOWN => -targetTransform.Up,
        TransformDirection.RIGHT => targetTransform.Right,
        TransformDirection.LEFT => -targetTransform.Right,
        TransformDirection.FORWARD => targetTransform.Forward,
        TransformDirection.BACKWARD => -targetTransform.Forward,
        _ => throw new InvalidOperationException("Direction Provided is doesn't  exist"),
    };

    /// <summary>
    /// Clamps a dragged point to the segment a–b. No value when the point is off the line by more
    /// than <paramref name="tolarance"/> degrees; callers then keep their previous position.
    /// </summary>
    public static Vector3? VecClamp(Vector3 currentVal, Vector3 firstVal, Vector3 secondVal, float tolarance)
    {
        if (currentVal == firstVal || currentVal == secondVal)
            return currentVal;
        var toFirst = currentVal - firstVal;
        var toSecond = currentVal - secondVal;
        var theta = VectorMath.Angle(toFirst, toSecond);
        if (theta >= 180f - tolarance || theta <= tolarance)
        {
            var dot = Vector3.Dot(toFirst, toSecond);
            if (dot < 0f)
                return currentVal;
            if (dot > 0f)
            {
                var along = Vector3.Dot(VectorMath.NormalizedOrZero(secondVal - firstVal), VectorMath.NormalizedOrZero(toFirst));
                return along > 0f ? secondVal : firstVal;
            }
        }

        return null;
    }

    /// <summary>(pitch, yaw) in degrees; yaw wrapped into [0, 360), pitch negative when looking up.</summary>
    public static (float Pitch, float Yaw) DirectionToPitchAndYaw(Vector3 direction)
    {
        var up = Vector3.UnitY;
        var forward = Vector3.UnitZ;
        var horizontal = VectorMath.ProjectOnPlane(direction, up);

        var yaw = VectorMath.Angle(horizontal, forward);
        if (Vector3.Cross(horizontal, forward).Y > 0f)
            yaw = -yaw;
        yaw = ConvertToZeroToThreeSixty(yaw);

        var inverse = Quaternion.Inverse(QuaternionMath.LookRotation(horizontal, up));
        var flat = Vector3.Transform(horizontal, inverse);
        var full = Vector3.Transform(direction, inverse);
        var pitch = VectorMath.Angle(flat, full);
        if (!(Vector3.Cross(flat, full).X > 0f))
            pitch = -pitch;
        pitch = Mathf.Sign(pitch) * (MathF.Abs(pitch) % 360f);
        return (pitch, yaw);
    }

    /// <summary>The engine's wrap: a tiny negative angle plus 360 rounds to 360, which it reads as 0.</summary>
    public static float ConvertToZeroToThreeSixty(float angle) => Mathf.WrapAngle(angle);

    public static Vector2 NaNSafeVector2(Vector2 vector, Vector2 prevVector) => new(
        float.IsNaN(vector.X) ? prevVector.X : vector.X,
        float.IsNaN(vector.Y) ? prevVector.Y : vector.Y);

    /// <summary>
    /// The object's path below its root. Saved builds and lock records are keyed by it, so it must
    /// not change between runs; <paramref name="isOldRoot"/> is kept for callers and changes nothing.
    /// </summary>
    public static string GetUniqueID(GameObject gameObject, bool isOldRoot)
    {
        var path = gameObject.Transform.GetFullPath();
        var slash = path.IndexOf('/');
        return slash < 0 ? string.Empty : path[(slash + 1)..];
    }

    public static string GetUniqueID(Material material) => material.Name;
}
