using System.Numerics;

namespace Armorer.Content.Guns.Models;

/// <summary>Pieces many guns share, drawn in the side plane: grips, guards, rails, sights, triggers.</summary>
internal static class GunShapes
{
    /// <summary>A curved trigger blade hanging from its pivot at the part's origin, <paramref name="length"/> long.</summary>
    public static void TriggerBlade(PartMeshes m, GunSurface surface, float length, float width = 0.007f)
    {
        var l = length;
        m.Side(surface, width, 0f, [
            0.004f, 0.004f, 0.0055f, -0.3f * l, 0.004f, -0.6f * l, 0.0f, -0.85f * l, -0.005f, -l,
            -0.0075f, -0.97f * l, -0.003f, -0.75f * l, -0.0015f, -0.45f * l, -0.0035f, -0.1f * l, -0.004f, 0.004f,
        ], smoothing: 40f);
    }

    /// <summary>
    /// A trigger guard: a loop below the frame from <paramref name="zBack"/> to <paramref name="zFront"/>,
    /// its top at <paramref name="yTop"/> (inside the frame) and its bottom bar at <paramref name="yBottom"/>.
    /// </summary>
    public static void TriggerGuard(PartMeshes m, GunSurface surface, float zBack, float zFront, float yTop, float yBottom, float bar = 0.005f, float width = 0.012f)
    {
        var r = 0.012f;
        m.Side(surface, width, 0f, [
            zBack, yBottom + bar + 0.004f, zBack + 0.01f, yBottom, zFront - r, yBottom, zFront - r * 0.3f, yBottom + r * 0.3f, zFront, yBottom + r,
            zFront, yTop, zFront - bar, yTop, zFront - bar, yBottom + r, zFront - r * 0.5f, yBottom + bar + 0.002f, zFront - r, yBottom + bar,
            zBack + 0.012f, yBottom + bar, zBack + 0.006f, yBottom + bar + 0.006f,
        ], smoothing: 35f);
    }

    /// <summary>
    /// A pistol grip hanging from the frame: its top spans <paramref name="zBackTop"/> to
    /// <paramref name="zFrontTop"/> at <paramref name="yTop"/>, raked back by <paramref name="rake"/>
    /// (metres of backward lean per metre down) to <paramref name="yBottom"/>; finger grooves on the front.
    /// </summary>
    public static void PistolGrip(PartMeshes m, GunSurface surface, float zBackTop, float zFrontTop, float yTop, float yBottom, float rake, float width, bool grooves = true)
    {
        var h = yTop - yBottom;
        var depth = zFrontTop - zBackTop;
        float Z(float z, float y) => z - (yTop - y) * rake;
        var pts = new List<float>
        {
            zBackTop, yTop, zFrontTop, yTop,
        };
        if (grooves)
        {
            for (var k = 1; k <= 3; k++)
            {
                var y0 = yTop - h * (0.1f + 0.27f * (k - 1));
                var y1 = y0 - h * 0.135f;
                pts.AddRange([Z(zFrontTop, y0), y0, Z(zFrontTop + 0.004f, y1), y1]);
            }
        }

        var yb = yBottom + 0.006f;
        pts.AddRange([
            Z(zFrontTop, yb), yb, Z(zFrontTop - 0.005f, yBottom), yBottom,
            Z(zBackTop + 0.004f, yBottom), yBottom, Z(zBackTop - 0.002f, yBottom + 0.008f), yBottom + 0.008f,
            Z(zBackTop - 0.004f, yTop - h * 0.5f), yTop - h * 0.5f, zBackTop - 0.006f - depth * 0.05f, yTop - h * 0.15f,
        ]);
        m.Side(surface, width, 0f, [.. pts], smoothing: 40f);
    }

    /// <summary>A rail with cross slots on top, from <paramref name="z0"/> to <paramref name="z1"/>, its base at <paramref name="y"/>.</summary>
    public static void Rail(PartMeshes m, GunSurface surface, float z0, float z1, float y, float width = 0.021f)
    {
        m.Box(surface, new Vector3(0f, y + 0.0025f, (z0 + z1) * 0.5f), new Vector3(width * 0.75f, 0.005f, z1 - z0));
        const float pitch = 0.01f;
        for (var z = z0 + 0.003f; z + 0.005f <= z1; z += pitch)
            m.Box(surface, new Vector3(0f, y + 0.0065f, z + 0.0026f), new Vector3(width, 0.003f, 0.0052f), bevel: 0.0008f);
    }

    /// <summary>A front sight post on a base, standing at <paramref name="z"/> from <paramref name="yBase"/> to <paramref name="yTip"/>.</summary>
    public static void FrontPost(PartMeshes m, GunSurface surface, float z, float yBase, float yTip, bool hooded)
    {
        m.Box(surface, new Vector3(0f, yTip - (yTip - yBase) * 0.5f + 0.001f, z), new Vector3(0.0025f, yTip - yBase, 0.003f));
        if (hooded)
            m.Add(surface, Kit.MeshBuilder.TorusSegment(0.008f, 0.0015f, 220f, -20f, 16, 6, Kit.MeshAxis.Z), new Vector3(0f, yTip - 0.004f, z));
    }

    /// <summary>A rear aperture: a block with a ring on top at <paramref name="z"/>.</summary>
    public static void RearAperture(PartMeshes m, GunSurface surface, float z, float yBase, float yRing)
    {
        m.Box(surface, new Vector3(0f, (yBase + yRing) * 0.5f - 0.002f, z), new Vector3(0.016f, yRing - yBase - 0.004f, 0.012f), bevel: 0.0015f);
        m.Add(surface, Kit.MeshBuilder.TorusSegment(0.0045f, 0.0017f, 360f, 0f, 16, 6, Kit.MeshAxis.Z), new Vector3(0f, yRing, z));
    }

    /// <summary>
    /// A receiver box whose right wall (+X, <paramref name="wall"/> thick) is open over the ejection
    /// port: the port shows a dark recess in which a bolt drawn just inside the wall is seen, and
    /// the wall hides the bolt wherever it is not over the port.
    /// </summary>
    public static void PortedReceiver(PartMeshes m, GunSurface shell, Vector3 min, Vector3 max, float wall, Vector2 portZ, Vector2 portY, float bevel)
    {
        var inner = max.X - wall;
        var core = new Vector3(inner - min.X, max.Y - min.Y, max.Z - min.Z);
        m.Box(shell, new Vector3((min.X + inner) * 0.5f, (min.Y + max.Y) * 0.5f, (min.Z + max.Z) * 0.5f), core, bevel);
        var x = inner + wall * 0.5f;
        void Wall(float y0, float y1, float z0, float z1) =>
            m.Box(shell, new Vector3(x, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f), new Vector3(wall, y1 - y0, z1 - z0));
        var b = bevel;
        Wall(portY.Y, max.Y - b, min.Z + b, max.Z - b);
        Wall(min.Y + b, portY.X, min.Z + b, max.Z - b);
        Wall(portY.X, portY.Y, min.Z + b, portZ.X);
        Wall(portY.X, portY.Y, portZ.Y, max.Z - b);
        m.Box(GunSurface.Polymer, new Vector3(inner + 0.0002f, (portY.X + portY.Y) * 0.5f, (portZ.X + portZ.Y) * 0.5f), new Vector3(0.0004f, portY.Y - portY.X, portZ.Y - portZ.X));
    }

    /// <summary>The part of a bolt seen through a <see cref="PortedReceiver"/>'s port, drawn inside the wall.</summary>
    public static void BoltFace(PartMeshes m, GunSurface surface, float wallOuterX, float wall, float y0, float y1, float z0, float z1) =>
        m.Box(surface, new Vector3(wallOuterX - wall * 0.5f, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f), new Vector3(wall * 0.6f, y1 - y0, z1 - z0));

    /// <summary>Points on an arc round (<paramref name="cz"/>, <paramref name="cy"/>) from one angle to another, in degrees (0 is +Z, 90 is +Y).</summary>
    public static IEnumerable<float> Arc(float cz, float cy, float radius, float fromDegrees, float toDegrees, int steps)
    {
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            yield return cz + radius * MathF.Cos(a);
            yield return cy + radius * MathF.Sin(a);
        }
    }
}
