using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>An authored local pose, and whether the weapon camera goes flat while it is held.</summary>
public sealed class RelativeTransform
{
    internal Vector3 position;
    internal Vector3 eulerAngle;
    internal Vector3 scale = Vector3.One;

    /// <summary>The weapon camera turns orthographic at the end of a zoom into this pose, and back at the start of the zoom out.</summary>
    internal bool isPerspective;

    internal float ortoSize;

    public Vector3 Position => position;

    public Vector3 EulerAngle => eulerAngle;

    public Vector3 Scale => scale;

    public bool IsPerspective => isPerspective;

    public float OrtoSize => ortoSize;

    public Quaternion Rotation => QuaternionMath.Euler(eulerAngle);
}
