/*
 * Fixes the conventions of rotations and transforms: Euler order and handedness, local against
 * world values, and hierarchy lookup. The tests build small parent chains and compare results with
 * values worked out by hand. Near allows for rounding in float positions, and rotations are
 * compared by the angle between them.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-30f, -45f, -60f)]
    [InlineData(10f, 370f, 725f)]
    [InlineData(80f, 200f, 300f)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z)
    {
        var e = QuaternionMath.ToEuler(QuaternionMath.Euler(x, y, z));
        Assert.InRange(e.X, 0f, 359.9999f);
        Assert.InRange(e.Y, 0f, 359.9999f);
        Assert.InRange(e.Z, 0f, 359.9999f);
        // The same rotation, whatever representation of the angles was read back.
        Assert.True(QuaternionMath.Angle(QuaternionMath.Euler(x, y, z), QuaternionMath.Euler(e)) < 0.01f);
        // Y can be compared directly because x stays within 90 degrees of zero in these cases;
        // beyond that, another triple with a different y describes the same rotation. For example,
        // -45 reads back as 315 and 370 as 10.
        Assert.Equal(Mathf.WrapAngle(y), e.Y, 2);
    }

    [Fact]
    public void EulerAppliesZThenXThenY()
    {
        // Z 90 turns right into up; X 90 then turns up into forward; Y 90 then turns forward into right.
        var q = QuaternionMath.Euler(90f, 90f, 90f);
        // The order matters: with Y first, then X, then Z, right would go to back, up and finally
        // left, giving -X.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, q));
        // Left-handed: +90 about Y turns forward (+Z) to the right (+X).
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, QuaternionMath.Euler(0f, 90f, 0f)));
        // +90 about X turns forward down.
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, QuaternionMath.Euler(90f, 0f, 0f)));
    }

    [Fact]
    public void WorldAndLocalUnderRotatedAndScaledParents()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = QuaternionMath.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").Transform;
        // With false the child keeps its local values and so takes on the parent's pose and scale.
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);

        // One unit forward in the parent is two units along world +X after the turn and scale.
        Near(new Vector3(3, 2, 3), child.Position);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        Near(Vector3.UnitX, child.Forward);
        Assert.Equal(new Vector3(2, 2, 2), child.LossyScale);

        // The world offset from the parent is (0, 2, 0). A turn about Y leaves it alone and the
        // scale of 2 halves it, giving local (0, 1, 0).
        child.Position = new Vector3(1, 4, 3);
        Near(new Vector3(0, 1, 0), child.LocalPosition);

        var grand = new GameObject("grand").Transform;
        grand.Position = new Vector3(5, 5, 5);
        grand.Rotation = QuaternionMath.Euler(10, 20, 30);
        // With true the world pose is kept and the local values are recomputed, even under a
        // turned and scaled chain.
        grand.SetParent(child, true);
        Near(new Vector3(5, 5, 5), grand.Position);
        Assert.True(QuaternionMath.Angle(QuaternionMath.Euler(10, 20, 30), grand.Rotation) < 0.01f);

        // Moves the top of the chain by one world unit. The grandchild must follow by exactly one
        // through two levels, which catches stale world positions.
        parent.Position += Vector3.UnitY;
        Near(new Vector3(5, 6, 5), grand.Position);
    }

    [Fact]
    public void HierarchyPathsOrderAndFind()
    {
        var root = new GameObject("Gun");
        var a = new GameObject("Body");
        var b = new GameObject("Trigger");
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(a.Transform);
        var c = new GameObject("Mag");
        c.Transform.SetParent(root.Transform);

        Assert.Equal("Gun/Body/Trigger", b.Transform.GetPath());
        // Transform.Find takes a path below the caller, without the caller's own name, whereas
        // GameObject.Find takes the path from the root object.
        Assert.Same(b.Transform, root.Transform.Find("Body/Trigger"));
        Assert.Null(root.Transform.Find("Body/Missing"));
        Assert.Same(b, GameObject.Find("Gun/Body/Trigger"));

        c.Transform.SetAsFirstSibling();
        Assert.Equal(0, c.Transform.GetSiblingIndex());
        // Moving "Mag" to the front shifts "Body" from index 0 to 1.
        Assert.Same(a.Transform, root.Transform.GetChild(1));
        // "Trigger" is a descendant of the root, so this parenting would close a loop and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(b.Transform));
    }
}
