using System.Numerics;

namespace Armorer.Engine;

/// <summary>Queries against the 2D colliders of the current world, in the XY plane.</summary>
public static class Physics2D
{
    /// <summary>
    /// The nearest 2D collider along the ray within <paramref name="distance"/>. A ray that starts
    /// inside a collider hits it at the origin, at distance 0.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers) =>
        World.Current.GetSystem<PhysicsWorld>().Raycast2D(origin, direction, distance, layerMask);

    /// <summary>The 2D collider under the point, or none; of several, the one with the lowest z.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics.DefaultRaycastLayers) =>
        World.Current.GetSystem<PhysicsWorld>().OverlapPoint(point, layerMask);

    /// <summary>The nearest 2D collider a 3D ray meets where it crosses the collider's plane (for camera rays).</summary>
    public static RaycastHit2D GetRayIntersection(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers) =>
        World.Current.GetSystem<PhysicsWorld>().GetRayIntersection(ray, maxDistance, layerMask);
}
