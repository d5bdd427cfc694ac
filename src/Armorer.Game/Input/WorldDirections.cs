/*
 * Maps a direction to one of the target transform's own axes, read at the call, so the result
 * turns with the transform; opposite directions negate the same axis.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Interaction;

// Stands in for the frame's world-direction helper until it is merged.
internal static class WorldDirections
{
    /// <summary>
    /// With Up at (0, 1, 0), DOWN gives (0, -1, 0); a value outside the six throws.
    /// </summary>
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
}
