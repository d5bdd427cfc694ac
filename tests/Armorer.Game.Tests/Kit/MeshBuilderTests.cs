/*
 * Builds each kind of mesh the builder offers and checks it against geometry worked out by hand:
 * volume, size, facing and cap area. The table in Shapes feeds one theory, which gets its mesh
 * from Make and hands it to the helpers in MeshChecks. The other tests aim at one trait each, such
 * as the bore of a tube, ear clipping of concave outlines, smoothed corners, merging with the
 * composer or refused arguments. Nothing mutable is shared, so the tests can run in any order.
 */
using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;

namespace Armorer.Game.Tests.Kit;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Anticlockwise L with its reflex corner at (1, 1). Its area is 2 × 1 + 1 × 2 = 4, so an
    /// extrusion 0.5 deep holds 2, the volume listed in Shapes.
    /// </summary>
    private static readonly Vector2[] LOutline = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)];

    /// <summary>Shape, the size it was asked for, its volume, whether it is convex.</summary>
    public static TheoryData<string, Vector3, float, bool> Shapes => new()
    {
        { "box", new(1, 2, 3), 6f, true },
        { "bevelled box", new(1, 1, 1), 1f - 12f * 0.005f * 0.8f - 8f * (0.001f - 0.001f / 6f), true },
        { "wedge", new(1, 1, 2), 1f, true },
        { "tapered box", new(1, 1, 1), 7f / 12f, true },
        { "cylinder", new(1, 2, 1), MathF.PI * 0.25f * 2f, true },
        { "cylinder along X", new(2, 1, 1), MathF.PI * 0.25f * 2f, true },
        { "cylinder along Z", new(1, 1, 2), MathF.PI * 0.25f * 2f, true },
        { "tube", new(1, 1, 1), MathF.PI * (0.25f - 0.09f), false },
        { "cone", new(1, 1, 1), MathF.PI * 0.25f / 3f, true },
        { "frustum", new(1, 1, 1), MathF.PI / 3f * (0.25f + 0.125f + 0.0625f), true },
        { "sphere", new(2, 2, 2), 4f / 3f * MathF.PI, true },
        { "capsule", new(1, 2, 1), MathF.PI * 0.25f + 4f / 3f * MathF.PI * 0.125f, true },
        { "half torus", new(2.4f, 0.4f, 1.2f), MathF.PI * MathF.PI * 0.04f, false },
        { "L extrusion", new(2, 3, 0.5f), 2f, false },
        { "L extrusion wound clockwise", new(2, 3, 0.5f), 2f, false },
    };

    /// <summary>
    /// The names must match those in Shapes, since a row without an arm here throws. Sizes have to
    /// agree as well: the half torus has ring radius 1 and tube radius 0.2, so it spans 2 × 1.2 =
    /// 2.4 by 0.4 by 1.2.
    /// </summary>
    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(1, 2, 3)),
        "bevelled box" => MeshBuilder.BevelledBox(Vector3.One, 0.1f),
        "wedge" => MeshBuilder.Wedge(new Vector3(1, 1, 2)),
        "tapered box" => MeshBuilder.TaperedBox(Vector3.One, 0.5f, 0.5f),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 64),
        "cylinder along X" => MeshBuilder.Cylinder(0.5f, 2f, 64, MeshAxis.X),
        "cylinder along Z" => MeshBuilder.Cylinder(0.5f, 2f, 64, MeshAxis.Z),
        "tube" => MeshBuilder.Tube(0.5f, 0.3f, 1f, 64),
        "cone" => MeshBuilder.Cone(0.5f, 0f, 1f, 64),
        "frustum" => MeshBuilder.Cone(0.5f, 0.25f, 1f, 64),
        "sphere" => MeshBuilder.Sphere(1f, 64, 32),
        "capsule" => MeshBuilder.Capsule(0.5f, 2f, 64, 16),
        "half torus" => MeshBuilder.TorusSegment(1f, 0.2f, 180f, segments: 64, sides: 32),
        "L extrusion" => MeshBuilder.Extrude(LOutline, 0.5f),
        "L extrusion wound clockwise" => MeshBuilder.Extrude([.. LOutline.Reverse()], 0.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesAreClosedOutwardFacingAndOfTheAskedSize(string shape, Vector3 size, float volume, bool convex)
    {
        var mesh = Make(shape);

        // Runs first because it proves the indices are in range before the volume sum uses them to
        // look up vertices.
        MeshChecks.AssertWellFormed(mesh);
        // The volume is signed, so an inside-out mesh fails even when its size is right. The 2 %
        // slack is for flat facets: a 64-sided cylinder holds about 0.16 % less than a round one.
        Assert.Equal(volume, MeshChecks.SignedVolume(mesh), volume * 0.02f);
        AssertNear(size, mesh.Bounds.Size);
        // The centroid of a convex shape lies inside it, so all its normals must point away. A
        // tube's bore or the notch of the L breaks that rule, which is why those rows opt out.
        if (convex)
            Assert.Equal(1f, MeshChecks.OutwardShare(mesh));
    }

    [Fact]
    public void AOneSidedDiscKeepsOnlyTheFaceTowardsMinusZ()
    {
        var disc = MeshBuilder.Disc(0.5f, 10, bothSides: false);
        Assert.Equal(10, disc.Indices.Length / 3);
        Assert.Equal(0, MeshChecks.WindingDisagreements(disc));
        // With bothSides left at its default, ten triangles disagree with their vertex normals, so
        // such a disc would not pass AssertWellFormed.
        Assert.Equal(10, MeshChecks.WindingDisagreements(MeshBuilder.Disc(0.5f, 10)));
    }

    [Fact]
    public void TubeBoreFacesTheAxis()
    {
        var mesh = MeshBuilder.Tube(0.5f, 0.3f, 1f);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = mesh.Vertices[i];
            var radial = new Vector2(p.X, p.Z);
            // Radius alone is not enough, because the inner rim of the end rings also lies at 0.3.
            // Those vertices have normals along Y, and the second condition leaves them out.
            var onBore = MathF.Abs(radial.Length() - 0.3f) < 1e-4f && MathF.Abs(mesh.Normals[i].Y) < 1e-4f;
            if (onBore)
                Assert.True(Vector2.Dot(radial, new Vector2(mesh.Normals[i].X, mesh.Normals[i].Z)) < 0f);
        }
    }

    [Fact]
    public void ConcaveOutlineCapsCoverExactlyTheOutline()
    {
        var mesh = MeshBuilder.Extrude(LOutline, 0.5f);
        var capArea = 0f;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[i]], b = mesh.Vertices[mesh.Indices[i + 1]], c = mesh.Vertices[mesh.Indices[i + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            // Keeps the triangles facing plus Z, which is one cap: the opposite cap has a negative
            // Z and the walls have none. The cross product is twice as long as the triangle's
            // area, hence the half.
            if (cross.Z > 0f && MathF.Abs(cross.X) + MathF.Abs(cross.Y) < 1e-5f)
                capArea += cross.Length() * 0.5f;
        }

        // A triangle laid across the notch would push the sum above 4, and a missing one would
        // leave it below.
        Assert.Equal(4f, capArea, 1e-4f);
        Assert.Equal(4f, EarClipping.SignedArea(LOutline), 1e-6f);
    }

    [Fact]
    public void EarClippingHandlesCollinearAndReflexCorners()
    {
        // A comb: three teeth, each with a collinear midpoint on its top edge.
        Vector2[] comb =
        [
            new(0, 0), new(5, 0), new(5, 2), new(4.5f, 2), new(4, 2), new(4, 1), new(3, 1), new(3, 2),
            new(2, 2), new(2, 1), new(1, 1), new(1, 2), new(0.5f, 2), new(0, 2),
        ];
        // The result is a flat list of indices into comb, three to a triangle.
        var triangles = EarClipping.Triangulate(comb);

        var area = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            Vector2 a = comb[triangles[i]], b = comb[triangles[i + 1]], c = comb[triangles[i + 2]];
            // Twice the signed area, positive for anticlockwise. Three collinear points such as
            // (5, 2), (4.5, 2) and (4, 2) give 0, so the strict test below also rejects slivers.
            var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(cross > 0f, "every triangle winds anticlockwise");
            area += cross * 0.5f;
        }

        // The comb covers 5 × 1 for its base and three teeth of 1 each, 8 in all.
        Assert.Equal(EarClipping.SignedArea(comb), area, 1e-4f);
    }

    [Fact]
    public void SmoothedExtrusionShadesGentleCornersRoundAndKeepsSharpOnes()
    {
        // A quarter pie: the origin, then nine points 11.25 degrees apart. Those turns are below
        // the 30 degree limit and get smoothed, while the corners at the origin and at both ends
        // of the arc are far above it.
        var arc = new List<Vector2> { new(0, 0) };
        for (var i = 0; i <= 8; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2f * i / 8f);
            arc.Add(new Vector2(cos, sin));
        }

        var mesh = MeshBuilder.Extrude(arc, 0.2f, smoothingDegrees: 30f);
        MeshChecks.AssertWellFormed(mesh);
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var p = mesh.Vertices[i];
            var n = mesh.Normals[i];
            var onArc = MathF.Abs(new Vector2(p.X, p.Y).Length() - 1f) < 1e-4f && MathF.Abs(n.Z) < 1e-4f;
            // Drops the two ends of the arc, which lie on the axes and are sharp corners.
            var interior = p.X > 0.01f && p.Y > 0.01f;
            if (onArc && interior)
                Assert.True(Vector2.Dot(Vector2.Normalize(new Vector2(p.X, p.Y)), new Vector2(n.X, n.Y)) > 0.99f);
        }

        // The right-angle corner at the origin stays hard: its wall normals are the two axes.
        Assert.Contains(mesh.Normals.Select((n, i) => (n, p: mesh.Vertices[i])), v => v.p.X == 0f && v.p.Y == 0f && Vector3.Distance(v.n, -Vector3.UnitX) < 1e-5f);
    }

    [Fact]
    public void ComposerMergesPlacedPiecesKeepingThemClosedEvenWhenMirrored()
    {
        var box = MeshBuilder.Box(Vector3.One);
        var composer = new MeshComposer();
        composer.Append(box, new Vector3(2, 0, 0));
        // The scale of -1 mirrors the box, which reverses its winding unless the composer turns
        // the triangles back. The volume becomes 1 × 2 × 1 = 2.
        composer.Append(box, new Vector3(-2, 0, 0), QuaternionMath.Euler(0, 45, 0), new Vector3(-1, 2, 1), Color.Red);
        composer.Append(MeshBuilder.Cylinder(0.5f, 1f), Vector3.Zero, QuaternionMath.Euler(90, 0, 0));
        var mesh = composer.ToMesh("Merged");

        MeshChecks.AssertWellFormed(mesh);
        // A piece left inside out would subtract its volume: the mirrored box alone would pull the
        // total from about 3.79 to about -0.21.
        Assert.Equal(1f + 2f + MathF.PI * 0.25f, MeshChecks.SignedVolume(mesh), 0.02f);
        Assert.Equal(box.Vertices.Length * 2 + MeshBuilder.Cylinder(0.5f, 1f).Vertices.Length, mesh.Vertices.Length);
        Assert.NotNull(mesh.Colors);
        // One tinted piece gives the whole mesh colours, and pieces without a tint are filled with
        // white. Vertices keep the order of the Append calls, so the red box starts right after
        // the first box.
        Assert.Equal(Color.White, mesh.Colors![0]);
        Assert.Equal(Color.Red, mesh.Colors![box.Vertices.Length]);
        Assert.Equal(2.5f, mesh.Bounds.Max.X, 1e-4f);
    }

    [Fact]
    public void ShapesThatCannotBeBuiltAreRefused()
    {
        // No wall is left when both radii are equal, two segments enclose nothing, and the last
        // outline folds back on itself with zero area. Assert.Throws wants the exact exception
        // type, so the two types are not interchangeable.
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Tube(0.3f, 0.3f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => MeshBuilder.Cylinder(0.5f, 1f, segments: 2));
        Assert.Throws<ArgumentException>(() => MeshBuilder.Extrude([new(0, 0), new(1, 0), new(1, 0), new(0, 0)], 1f));
    }

    [Fact]
    public void MeshesWithoutTintsCarryNoColours() => Assert.Null(MeshBuilder.Sphere(1f).Colors);

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Z, actual.Z, 0.01f);
    }
}
