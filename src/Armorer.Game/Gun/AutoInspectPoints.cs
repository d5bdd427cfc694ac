using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>The camera tour around one gun that the automatic inspection flies.</summary>
public sealed class AutoInspectPoints : Behaviour
{
    /// <summary>World units per second before the inspector's curves shape it.</summary>
    internal float speed = 1f;

    internal Transform[] inspectPointTransforms = [];

    public float Speed => speed;

    /// <summary>The tour's points where they are now, in order; the gun may have moved since it was authored.</summary>
    public Vector3[] inspectPoints
    {
        get
        {
            var points = new Vector3[inspectPointTransforms.Length];
            for (var i = 0; i < points.Length; i++)
                points[i] = inspectPointTransforms[i].Position;
            return points;
        }
    }
}
