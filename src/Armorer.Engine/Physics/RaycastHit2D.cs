using System.Numerics;

namespace Armorer.Engine;

/// <summary>The result of a 2D query: a miss has no collider and converts to false.</summary>
public readonly struct RaycastHit2D
{
    public RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    public Collider2D? Collider { get; }

    public Vector2 Point { get; }

    /// <summary>Unit normal of the edge that was hit; for a ray that started inside, the reverse of the ray.</summary>
    public Vector2 Normal { get; }

    public float Distance { get; }

    public Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
