/*
 * Gives the physics tests ready-made colliders and tolerant vector checks. Box and Sphere each
 * make a GameObject, place it and return the collider just added, so a test can go on setting it.
 * The object lands in whatever world is current, so a test must have set one up first.
 */
using System.Numerics;

namespace Armorer.Engine.Tests.Physics;

/// <summary>Builds collider objects for the physics tests in the current world.</summary>
internal static class Shapes
{
    public static BoxCollider Box(Vector3 position, int layer = Layers.Default, string name = "box")
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<BoxCollider>();
    }

    public static SphereCollider Sphere(Vector3 position, float radius)
    {
        var go = new GameObject("sphere");
        go.Transform.Position = position;
        var s = go.AddComponent<SphereCollider>();
        s.Radius = radius;
        return s;
    }

    /// <summary>
    /// Measures the distance between the points, not each coordinate; a distance equal to the
    /// tolerance passes.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
