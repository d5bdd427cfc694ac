using System.Numerics;

namespace Armorer.Content.Kit;

/// <summary>
/// A point of a profile turned about the Y axis: distance from the axis, height, and the outward
/// normal in the (radial, up) plane. A hard edge is two points at the same place with different normals.
/// </summary>
internal readonly record struct LathePoint(float Radius, float Y, Vector2 Normal)
{
    public LathePoint(float radius, float y, float normalRadial, float normalUp)
        : this(radius, y, Vector2.Normalize(new Vector2(normalRadial, normalUp)))
    {
    }
}
