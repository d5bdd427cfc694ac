/*
 * Covers path projection, angle and direction helpers, object ids, save trees and small collection
 * helpers. Most tests are plain input and output checks; the host is there because transforms and
 * game objects need a world to live in. Path tests share the L-shaped route built by Bent, whose
 * length of 20 is the basis of the normalised positions. The save tree test also installs a
 * catalogue whose factory decides which objects get a part.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Frame;

public sealed class PathAndGeometryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Places a point on the ground plane, with y at 0 and yaw in degrees about the vertical axis.
    /// </summary>
    private static Transform Point(float x, float z, float yaw = 0f)
    {
        var t = new GameObject("p").Transform;
        t.Position = new Vector3(x, 0f, z);
        t.Rotation = QuaternionMath.Euler(0f, yaw, 0f);
        return t;
    }

    /// <summary>A → B runs along +Z for 10, then B → C along +X for 10.</summary>
    private static TransformPath Bent()
    {
        var path = new TransformPath();
        // Yaw is 0 at A and 90 at both B and C, so the orientation changes only along the first
        // segment.
        path.AddTransform(Point(0, 0));
        path.AddTransform(Point(0, 10, 90));
        path.AddTransform(Point(10, 10, 90));
        return path;
    }

    /// <summary>
    /// Columns are the point, its corrected position, the travelled share of the path and the
    /// segment index. The share is distance over 20: 5 along gives 0.25. In the last row the point
    /// lies 2 before B, so it goes to 10 - 2 = 8 on segment 0, and 8 / 20 is 0.4.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, int> PathCorrections => new()
    {
        // Before the first point: the first point, nothing travelled.
        { new Vector3(0, 0, -5), new Vector3(0, 0, 0), 0f, 0 },
        // Beyond the last point: the last point, the whole path.
        { new Vector3(15, 0, 10), new Vector3(10, 0, 10), 1f, 1 },
        // Inside the first segment: projected onto it.
        { new Vector3(1, 0, 5), new Vector3(0, 0, 5), 0.25f, 0 },
        // Before segment 1 (nearest start B): laid back along segment 0 by the same distance.
        { new Vector3(-2, 0, 10), new Vector3(0, 0, 8), 0.4f, 0 },
    };

    [Theory]
    [MemberData(nameof(PathCorrections))]
    public void PathCorrectsPointsOntoItself(Vector3 point, Vector3 corrected, float normalized, int baseIndex)
    {
        var path = Bent();
        // Both calls get the uncorrected point. FindPoint supplies the segment index, Calculate
        // the position and share.
        path.FindPoint(point, out var index, out _, out _);
        path.Calculate(point, out _, out var n, out _, out var position);

        Assert.Equal(baseIndex, index);
        Assert.True(Vector3.Distance(corrected, position) < 1e-4f, $"corrected to {position}");
        Assert.Equal(normalized, n, 4);
    }

    [Fact]
    public void PathInterpolatesOrientationAndGivesTheSegmentDirection()
    {
        var path = Bent();
        Assert.Equal(20f, path.TotalLength, 4);
        Assert.Equal(2, path.GetAllSegments().Count);

        path.Calculate(new Vector3(1, 0, 5), out var direction, out _, out var angle, out _);

        Assert.True(Vector3.Distance(Vector3.UnitZ, direction) < 1e-5f);
        // The point projects to the middle of the first segment, halfway between yaw 0 and 90.
        Assert.True(QuaternionMath.Angle(QuaternionMath.Euler(0, 45, 0), angle) < 0.1f);
        Assert.True(Vector3.Distance(Vector3.UnitX, path.GetDirection(new Vector3(5, 0, 11))) < 1e-5f);
    }

    [Fact]
    public void PathWithoutSegmentsIsNotFound()
    {
        var empty = new TransformPath();
        var single = new TransformPath();
        // One point makes no segment, so this path has to fail in the same way as the empty one.
        single.AddTransform(Point(0, 0));

        Assert.Equal("Path Not Found", Assert.Throws<InvalidOperationException>(() => empty.Calculate(Vector3.One, out _, out _, out _, out _)).Message);
        Assert.Equal("Path Not Found", Assert.Throws<InvalidOperationException>(() => single.Calculate(Vector3.One, out _, out _, out _, out _)).Message);
        Assert.Empty(single.GetAllSegments());
    }

    /// <summary>
    /// A null result means the point is rejected, not clamped. With the tolerance of 1 degree,
    /// (0.01, 0, 5) lies about 0.1 degrees off the line as seen from either end and is kept
    /// unchanged, while (1, 0, 5) is about 11 degrees off. Points on the line but past an end move
    /// to that end.
    /// </summary>
    public static TheoryData<Vector3, Vector3?> ClampCases => new()
    {
        { new Vector3(0, 0, 0), new Vector3(0, 0, 0) },
        { new Vector3(0, 0, 10), new Vector3(0, 0, 10) },
        { new Vector3(0, 0, 4), new Vector3(0, 0, 4) },
        { new Vector3(0, 0, 12), new Vector3(0, 0, 10) },
        { new Vector3(0, 0, -3), new Vector3(0, 0, 0) },
        // Within the tolerance angle of the line: kept where it is.
        { new Vector3(0.01f, 0, 5), new Vector3(0.01f, 0, 5) },
        // Off the line by more than the tolerance: no value.
        { new Vector3(1, 0, 5), null },
    };

    [Theory]
    [MemberData(nameof(ClampCases))]
    public void VecClampKeepsDraggedPointsOnTheSegment(Vector3 point, Vector3? expected) =>
        Assert.Equal(expected, Utils.VecClamp(point, Vector3.Zero, new Vector3(0, 0, 10), 1f));

    /// <summary>
    /// The range includes 0 but not 360. The last case guards that edge: adding 360 to -0.000001
    /// rounds to exactly 360 in a float, yet the result has to be 0. Several turns are removed at
    /// once, as -390 + 720 = 330.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(720f, 0f)]
    [InlineData(-720f, 0f)]
    [InlineData(370f, 10f)]
    [InlineData(-390f, 330f)]
    [InlineData(-1e-6f, 0f)]
    public void AnglesWrapIntoZeroToThreeSixty(float angle, float expected) =>
        Assert.Equal(expected, Utils.ConvertToZeroToThreeSixty(angle), 4);

    /// <summary>
    /// Yaw runs from +Z toward +X and stays positive, so -X is 270 and not -90. Pitch is negative
    /// for directions pointing up.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 90f)]
    [InlineData(-1f, 0f, 0f, 0f, 270f)]
    [InlineData(0f, 1f, 1f, -45f, 0f)]
    [InlineData(0f, -1f, 1f, 45f, 0f)]
    public void DirectionsGivePitchAndYaw(float x, float y, float z, float pitch, float yaw)
    {
        var (p, w) = Utils.DirectionToPitchAndYaw(new Vector3(x, y, z));
        Assert.Equal(pitch, p, 3);
        Assert.Equal(yaw, w, 3);
    }

    [Fact]
    public void WorldDirectionsFollowTheTransformAndRejectUnknownNames()
    {
        // Turned by 90 degrees, the point's forward is world +X and its left is world +Z.
        var t = Point(0, 0, 90);
        Assert.True(Vector3.Distance(Vector3.UnitX, Utils.GetWorldDirection(TransformDirection.FORWARD, t)) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, Utils.GetWorldDirection(TransformDirection.LEFT, t)) < 1e-5f);

        var e = Assert.Throws<InvalidOperationException>(() => Utils.GetWorldDirection((TransformDirection)6, t));
        Assert.Equal("Direction Provided is doesn't  exist", e.Message);
    }

    /// <summary>
    /// The fallback works per component: x keeps its new value 1, and only the NaN in y is replaced
    /// by the previous 5.
    /// </summary>
    [Fact]
    public void NaNComponentsFallBackToThePreviousVector() =>
        Assert.Equal(new Vector2(1, 5), Utils.NaNSafeVector2(new Vector2(1, float.NaN), new Vector2(9, 5)));

    [Fact]
    public void UniqueIdIsThePathBelowTheRoot()
    {
        var root = new GameObject("Gun_3_0");
        var body = new GameObject("Body");
        var scope = new GameObject("Scope");
        body.Transform.SetParent(root.Transform, false);
        scope.Transform.SetParent(body.Transform, false);

        Assert.Equal("Gun_3_0/Body/Scope", scope.Transform.GetFullPath());
        // The root's name is left out, so the id stays the same under a differently named root.
        // The root itself therefore gets an empty id.
        Assert.Equal("Body/Scope", GlobalHandler.GetUniqueID(scope));
        Assert.Equal("Body/Scope", Utils.GetUniqueID(scope, true));
        Assert.Equal(string.Empty, GlobalHandler.GetUniqueID(root));
    }

    private sealed class NamePart(string name) : ISavePart
    {
        public string Name { get; } = name;

        public void Restore(GameObject go)
        {
        }
    }

    /// <summary>Saves a part for every object whose name starts with "B".</summary>
    private sealed class BFactory : SavePartFactory
    {
        /// <summary>
        /// The type of part this factory is responsible for. Create may return null, in which case
        /// the object is saved without a part.
        /// </summary>
        public override Type saveType => typeof(NamePart);

        public override ISavePart? Create(GameObject go) => go.Name.StartsWith('B') ? new NamePart(go.Name) : null;
    }

    [Fact]
    public void SaveTreeLeavesOutIgnoredNamesInAnyCaseAndAsksEachFactory()
    {
        FrameFixtures.Catalogue(factories: [new BFactory()]);
        var root = new GameObject("Gun");
        var barrel = new GameObject("Barrel");
        var scope = new GameObject("Scope");
        // Starts with "B" on purpose: if ignoring Scope didn't drop everything below it, this
        // object would turn up in the tree.
        var lens = new GameObject("Blens");
        barrel.Transform.SetParent(root.Transform, false);
        scope.Transform.SetParent(root.Transform, false);
        lens.Transform.SetParent(scope.Transform, false);
        // An inactive object is still saved, with its state kept in isEnabled.
        barrel.SetActive(false);

        var tree = root.ToSave(null, ["SCOPE"])!;

        Assert.Equal("Gun", tree.name);
        var child = Assert.Single(tree.childs);
        Assert.Equal("Barrel", child.name);
        Assert.False(child.isEnabled);
        Assert.Same(tree, child.parent);
        Assert.Equal("Barrel", Assert.IsType<NamePart>(Assert.Single(child.saveParts)).Name);
        Assert.Empty(tree.saveParts);
        // An ignored name on the starting object gives no tree at all, so callers have to handle
        // null.
        Assert.Null(scope.ToSave(null, ["scope"]));
    }

    [Fact]
    public void MinimumSearchesPickTheFirstSmallestAndNeverTheLargestFloat()
    {
        float[] values = [3f, 1f, 1f, 2f];
        Assert.Equal(1, values.FindMinIndex(v => v));
        // An empty sequence also gives 0, so the index alone doesn't prove that an element exists.
        Assert.Equal(0, Array.Empty<float>().FindMinIndex(v => v));
        Assert.Equal(0, new[] { float.MaxValue }.FindMinIndex(v => v));
        Assert.Equal("b", new[] { "aaa", "b", "cc" }.FindMin(s => s.Length));
        // The search accepts only scores below float.MaxValue. With none, FindMin returns null,
        // while FindMinIndex stays at 0.
        Assert.Null(new[] { "x" }.FindMin(_ => float.MaxValue));
        Assert.Throws<ArgumentNullException>(() => values.ForEach(null!));
    }

    [Fact]
    public void DictionaryHelpersAddUpdateAndDefault()
    {
        var d = new Dictionary<string, int>();
        d.AddOrUpdate("a", 1);
        // The second call replaces the value; the result is 2 and not the sum 3.
        d.AddOrUpdate("a", 2);
        Assert.Equal(2, d.GetOrDefault("a"));
        Assert.Equal(0, d.GetOrDefault("missing"));
    }
}
