using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Kit;

public static partial class MeshBuilder
{
    public static Mesh Cylinder(float radius, float height, int segments = 24, MeshAxis axis = MeshAxis.Y, bool caps = true, string name = "Cylinder") =>
        Cone(radius, radius, height, segments, axis, caps, name);

    /// <summary>A cone or frustum: <paramref name="bottomRadius"/> at the axis's negative end, <paramref name="topRadius"/> (0 for a point) at its positive end.</summary>
    public static Mesh Cone(float bottomRadius, float topRadius, float height, int segments = 24, MeshAxis axis = MeshAxis.Y, bool caps = true, string name = "Cone")
    {
        var h = height * 0.5f;
        var profile = new List<LathePoint>(6);
        if (caps && bottomRadius > 0f)
        {
            profile.Add(new LathePoint(0f, -h, 0f, -1f));
            profile.Add(new LathePoint(bottomRadius, -h, 0f, -1f));
        }

        var slope = new Vector2(height, bottomRadius - topRadius);
        profile.Add(new LathePoint(bottomRadius, -h, slope.X, slope.Y));
        profile.Add(new LathePoint(topRadius, h, slope.X, slope.Y));
        if (caps && topRadius > 0f)
        {
            profile.Add(new LathePoint(topRadius, h, 0f, 1f));
            profile.Add(new LathePoint(0f, h, 0f, 1f));
        }

        return Turn(name, profile, segments, axis);
    }

    /// <summary>
    /// A flat round face across the XY plane, its normal towards -Z, seen from either side unless
    /// <paramref name="bothSides"/> is off (a mark laid on a surface, whose back nobody sees). Its UVs
    /// span it once (0 to 1 across the diameter, +X right and +Y up), so a picture fills it whole.
    /// </summary>
    public static Mesh Disc(float radius, int segments = 32, string name = "Disc", bool bothSides = true)
    {
        var vertices = new Vector3[segments + 1];
        var normals = new Vector3[segments + 1];
        var uvs = new Vector2[segments + 1];
        var perSegment = bothSides ? 6 : 3;
        var indices = new int[segments * perSegment];
        normals[0] = -Vector3.UnitZ;
        uvs[0] = new Vector2(0.5f, 0.5f);
        for (var i = 0; i < segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            var (sin, cos) = MathF.SinCos(angle);
            vertices[i + 1] = new Vector3(cos * radius, sin * radius, 0f);
            normals[i + 1] = -Vector3.UnitZ;
            uvs[i + 1] = new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f);
            var next = (i + 1) % segments + 1;
            // (0, next, i + 1) faces -Z; the other triangle of the pair is its back.
            if (bothSides)
            {
                indices[i * 6] = 0;
                indices[i * 6 + 1] = i + 1;
                indices[i * 6 + 2] = next;
            }

            indices[(i * perSegment) + perSegment - 3] = 0;
            indices[(i * perSegment) + perSegment - 2] = next;
            indices[(i * perSegment) + perSegment - 1] = i + 1;
        }

        return new Mesh(name, vertices, normals, uvs, indices);
    }

    /// <summary>
    /// One surface turned through a profile of (height, radius) pairs along the axis, each stretch
    /// lit flat along its own slope, closed by a flat end across the first point when
    /// <paramref name="closedBase"/> and left open at the last: far fewer vertices than a cone a
    /// stretch, for a shape whose ends nobody sees into.
    /// </summary>
    public static Mesh Profile(ReadOnlySpan<float> heightRadius, int segments = 24, MeshAxis axis = MeshAxis.Y, bool closedBase = true, string name = "Profile")
    {
        if (heightRadius.Length < 4 || heightRadius.Length % 2 != 0)
            throw new ArgumentException("A profile is two or more (height, radius) pairs.", nameof(heightRadius));
        var profile = new List<LathePoint>(heightRadius.Length + 2);
        if (closedBase)
        {
            profile.Add(new LathePoint(0f, heightRadius[0], 0f, -1f));
            profile.Add(new LathePoint(heightRadius[1], heightRadius[0], 0f, -1f));
        }

        for (var i = 0; i + 3 < heightRadius.Length; i += 2)
        {
            float y0 = heightRadius[i], r0 = heightRadius[i + 1], y1 = heightRadius[i + 2], r1 = heightRadius[i + 3];
            var slope = new Vector2(y1 - y0, r0 - r1);
            profile.Add(new LathePoint(r0, y0, slope.X, slope.Y));
            profile.Add(new LathePoint(r1, y1, slope.X, slope.Y));
        }

        return Turn(name, profile, segments, axis);
    }

    /// <summary>A hollow cylinder with flat ring ends; the bore's normals face the axis.</summary>
    public static Mesh Tube(float outerRadius, float innerRadius, float height, int segments = 24, MeshAxis axis = MeshAxis.Y, string name = "Tube")
    {
        if (innerRadius <= 0f || innerRadius >= outerRadius)
            throw new ArgumentOutOfRangeException(nameof(innerRadius), "The bore must be wider than nothing and narrower than the tube.");
        float h = height * 0.5f, r = outerRadius, i = innerRadius;
        LathePoint[] profile =
        [
            new(r, -h, 1f, 0f), new(r, h, 1f, 0f),
            new(r, h, 0f, 1f), new(i, h, 0f, 1f),
            new(i, h, -1f, 0f), new(i, -h, -1f, 0f),
            new(i, -h, 0f, -1f), new(r, -h, 0f, -1f),
        ];
        return Turn(name, profile, segments, axis);
    }

    public static Mesh Sphere(float radius, int segments = 24, int rings = 12, string name = "Sphere")
    {
        var profile = new LathePoint[rings + 1];
        for (var k = 0; k <= rings; k++)
        {
            var (sin, cos) = MathF.SinCos(-MathF.PI / 2f + MathF.PI * k / rings);
            profile[k] = new LathePoint(radius * cos, radius * sin, cos, sin);
        }

        return Turn(name, profile, segments, MeshAxis.Y);
    }

    /// <summary>A cylinder with hemispherical ends; <paramref name="height"/> is the whole length, at least the diameter.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 24, int ringsPerEnd = 6, MeshAxis axis = MeshAxis.Y, string name = "Capsule")
    {
        var straight = MathF.Max(0f, height * 0.5f - radius);
        var profile = new LathePoint[(ringsPerEnd + 1) * 2];
        for (var k = 0; k <= ringsPerEnd; k++)
        {
            var (sin, cos) = MathF.SinCos(-MathF.PI / 2f + MathF.PI / 2f * k / ringsPerEnd);
            profile[k] = new LathePoint(radius * cos, -straight + radius * sin, cos, sin);
            profile[profile.Length - 1 - k] = new LathePoint(radius * cos, straight - radius * sin, cos, -sin);
        }

        return Turn(name, profile, segments, axis);
    }

    /// <summary>
    /// Part of a ring round the axis (trigger guards, curved magazines): a tube of
    /// <paramref name="minorRadius"/> bent at <paramref name="majorRadius"/> from the axis through
    /// <paramref name="sweepDegrees"/>, starting at <paramref name="startDegrees"/> (0 on +X for the Y
    /// axis, turning towards +Z). A partial ring gets flat ends.
    /// </summary>
    public static Mesh TorusSegment(float majorRadius, float minorRadius, float sweepDegrees, float startDegrees = 0f, int segments = 24, int sides = 12, MeshAxis axis = MeshAxis.Y, string name = "TorusSegment")
    {
        var profile = new LathePoint[sides + 1];
        for (var k = 0; k <= sides; k++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * k / sides);
            profile[k] = new LathePoint(majorRadius + minorRadius * cos, minorRadius * sin, cos, sin);
        }

        var c = new MeshComposer { Transform = axis.FromY() };
        Lathe.Write(c, profile, segments, startDegrees, sweepDegrees);
        if (sweepDegrees < 360f)
        {
            RingEnd(c, majorRadius, minorRadius, sides, startDegrees, -1f);
            RingEnd(c, majorRadius, minorRadius, sides, startDegrees + sweepDegrees, 1f);
        }

        return c.ToMesh(name);
    }

    private static void RingEnd(MeshComposer c, float majorRadius, float minorRadius, int sides, float degrees, float facing)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var radial = new Vector3(cos, 0f, sin);
        var normal = new Vector3(-sin, 0f, cos) * facing;
        var centre = radial * majorRadius;
        var hub = c.AddVertex(centre, normal, Vector2.Zero);
        var first = c.VertexCount;
        for (var k = 0; k <= sides; k++)
        {
            var (s, co) = MathF.SinCos(2f * MathF.PI * k / sides);
            var offset = (radial * co + Vector3.UnitY * s) * minorRadius;
            c.AddVertex(centre + offset, normal, new Vector2(co, s) * minorRadius * UvPerMetre);
        }

        for (var k = 0; k < sides; k++)
            c.AddTriangleFacing(hub, first + k, first + k + 1, normal);
    }

    private static Mesh Turn(string name, IReadOnlyList<LathePoint> profile, int segments, MeshAxis axis)
    {
        var c = new MeshComposer { Transform = axis.FromY() };
        Lathe.Write(c, profile, segments);
        return c.ToMesh(name);
    }
}
