using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// Where a ray met a collider: the world point, the surface normal there and the distance along
/// the ray. Only a hit that a query reported means anything; the default value (a miss) has no
/// collider, transform or body.
/// </summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider Collider { get; }

    public Vector3 Point { get; }

    /// <summary>Unit normal of the surface, pointing out of the collider.</summary>
    public Vector3 Normal { get; }

    public float Distance { get; }

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The transform of the rigid body the collider belongs to, or the collider's own when it has none.</summary>
    public Transform Transform => Rigidbody?.Transform ?? Collider?.Transform!;
}
