/*
 * Checks how the linear, multi-line and angular detectors turn a pointer drag in pixels into a
 * world-space move or an angle in degrees. Most tests subscribe to a detector's event, start the
 * interaction on the handle through a fake provider, send a drag and compare what the event
 * carried; one drives the real controller with touches and scene steps instead. A detector has its
 * interaction enabled before the drag is sent, and the start comes before the first drag.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Interaction;

/// <summary>
/// The camera sits at the origin looking along +Z with a 60 degree field over 720 pixels, so at a
/// distance of 10 one pixel spans 2 * 10 * tan 30° / 720 world units.
/// </summary>
public sealed class DetectorGeometryTests
{
    /// <summary>
    /// About 0.01604 units, so a drag of 100 pixels at depth 10 is a move of about 1.604 units.
    /// </summary>
    private static readonly float UnitsPerPixelAt10 = 20f * MathF.Tan(MathF.PI / 6f) / 720f;

    [Theory]
    [InlineData(TransformDirection.RIGHT, 10f, 100f, 0f, 100f, 0f)]
    [InlineData(TransformDirection.LEFT, 10f, 100f, 0f, 100f, 0f)]
    [InlineData(TransformDirection.UP, 10f, 100f, 50f, 0f, 50f)]
    [InlineData(TransformDirection.RIGHT, 20f, -30f, 0f, -30f, 0f)]
    [InlineData(TransformDirection.RIGHT, 10f, 0f, 100f, 0f, 0f)]
    [InlineData(TransformDirection.FORWARD, 10f, 100f, 100f, 0f, 0f)]
    public void A_linear_step_is_the_drag_at_the_part_depth_projected_on_its_axis(TransformDirection axis, float depth, float dx, float dy, float expectedPixelsX, float expectedPixelsY)
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var handle = scene.AddTouchable("Handle", new Vector3(0f, 0f, depth));
        var detector = new LinerInteractionDetector(axis, handle, provider) { enableInteraction = true };
        var moves = new List<Vector3>();
        detector.OnDetectLinearMove += moves.Add;

        provider.Start(handle);
        provider.Drag(new Vector2(dx, dy));

        // A pixel spans more the deeper the part lies: at depth 20 it is about 0.0321 units, so
        // the row with -30 pixels expects a move of about -0.962.
        var unit = UnitsPerPixelAt10 * depth / 10f;
        // A drag with nothing along the axis still raises one event, carrying a zero move, as in
        // the rows RIGHT with (0, 100) and FORWARD with (100, 100).
        var move = Assert.Single(moves);
        Assert.Equal(expectedPixelsX * unit, move.X, 4);
        Assert.Equal(expectedPixelsY * unit, move.Y, 4);
        Assert.Equal(0f, move.Z, 4);
    }

    [Fact]
    public void A_part_off_the_centre_of_the_screen_stays_under_the_finger()
    {
        using var scene = new TouchScene();
        // Off the centre, depth and distance differ: this point is 10 deep but about 12.33 from
        // the camera. Scaling the drag by distance would carry the handle about 123 pixels instead
        // of 100.
        var handle = scene.AddTouchable("Handle", new Vector3(6f, 4f, 10f));
        var detector = new LinerInteractionDetector(TransformDirection.RIGHT, handle, scene.Controller) { enableInteraction = true };
        // The detector only reports the move; the subscriber applies it, and without this line the
        // handle would stay where it is.
        detector.OnDetectLinearMove += move => handle.Transform.Position += move;
        var before = scene.Camera.WorldToScreenPoint(handle.Transform.Position);

        scene.Touch.Begin(0, new Vector2(before.X, before.Y));
        scene.Step();
        scene.Touch.Move(0, new Vector2(100f, 0f));
        scene.Step();

        var after = scene.Camera.WorldToScreenPoint(handle.Transform.Position);
        Assert.Equal(before.X + 100f, after.X, 2);
        Assert.Equal(before.Y, after.Y, 2);
    }

    [Theory]
    [InlineData(0.00316f, false)]
    [InlineData(0.01f, true)]
    public void Steps_below_a_hundred_thousandth_of_a_square_pixel_are_dropped(float dx, bool heard)
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var handle = scene.AddTouchable("Handle", new Vector3(0f, 0f, 10f));
        var linear = new LinerInteractionDetector(TransformDirection.RIGHT, handle, provider) { enableInteraction = true };
        // The pointer is 100 pixels right of the pivot at (640, 360), and the drag runs along that
        // arm. The angle is therefore practically zero, yet the event still counts when the step
        // is long enough.
        var angular = new AngularInteractionDetector(handle.Transform, TransformDirection.FORWARD, handle, provider, new FakePointer(new Vector2(740f, 360f))) { enableInteraction = true };
        var multi = new MultiLinerInteractionDetector(handle, provider, () => Vector3.UnitX) { enableInteraction = true };
        var events = 0;
        linear.OnDetectLinearMove += _ => events++;
        angular.OnDetectRotate += _ => events++;
        multi.OnDetectMove += _ => events++;

        provider.Start(handle);
        provider.Drag(new Vector2(dx, 0f));

        // The limit is on the squared length: 0.00316 squared is about 0.00000999, just under
        // 0.00001, while 0.01 squared is 0.0001. All three detectors must agree, hence 3 or 0.
        Assert.Equal(heard ? 3 : 0, events);
    }

    [Fact]
    public void A_direction_out_of_range_fails_on_the_first_drag_step()
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var handle = scene.AddTouchable("Handle", new Vector3(0f, 0f, 10f));
        // Building the detector and starting the interaction must both pass with the bad value;
        // only the drag below, where the direction is needed, may throw.
        _ = new LinerInteractionDetector((TransformDirection)6, handle, provider) { enableInteraction = true };

        provider.Start(handle);

        Assert.Throws<InvalidOperationException>(() => provider.Drag(new Vector2(5f, 0f)));
    }

    [Fact]
    public void A_multi_line_step_asks_for_the_axis_anew_each_time()
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var handle = scene.AddTouchable("Handle", new Vector3(0f, 0f, 10f));
        var axis = Vector3.UnitX;
        // The lambda captures the variable, not its value, so the reassignment between the two
        // drags reaches the detector.
        var detector = new MultiLinerInteractionDetector(handle, provider, () => axis) { enableInteraction = true };
        var moves = new List<Vector3>();
        detector.OnDetectMove += moves.Add;

        provider.Start(handle);
        provider.Drag(new Vector2(100f, 100f));
        axis = Vector3.UnitY;
        provider.Drag(new Vector2(100f, 100f));

        // The same diagonal drag gives about 1.604 units along X first and then along Y; the part
        // across the current axis is dropped.
        var step = 100f * UnitsPerPixelAt10;
        Assert.Equal(2, moves.Count);
        Assert.Equal(new Vector3(step, 0f, 0f), moves[0], new VectorComparer(1e-4f));
        Assert.Equal(new Vector3(0f, step, 0f), moves[1], new VectorComparer(1e-4f));
    }

    /// <summary>
    /// The pivot is at the centre of the screen; the pointer ends at (x, y) after moving by (dx, dy).
    /// Seen by the camera, which looks along +Z, a turn from right to top is counter-clockwise, and
    /// so clockwise seen from the tip of +Z.
    /// </summary>
    [Theory]
    [InlineData(TransformDirection.FORWARD, 640f, 460f, -100f, 100f, 90f)]
    [InlineData(TransformDirection.BACKWARD, 640f, 460f, -100f, 100f, -90f)]
    [InlineData(TransformDirection.FORWARD, 640f, 260f, -100f, -100f, -90f)]
    [InlineData(TransformDirection.FORWARD, 690f, 360f, -50f, 0f, 0f)]
    [InlineData(TransformDirection.FORWARD, 790f, 360f, 50f, 0f, 0f)]
    [InlineData(TransformDirection.FORWARD, 740f, 460f, 0f, 100f, 45f)]
    public void An_angular_step_turns_the_handle_by_the_pointer_angle_about_the_axis(TransformDirection axisName, float x, float y, float dx, float dy, float expected)
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var lever = scene.AddTouchable("Lever", new Vector3(0f, 0f, 10f));
        // The pointer already stands at the end of the drag, so the start is the end minus the
        // delta: (640, 460) less (-100, 100) is (740, 360). The arm goes from right to up, which
        // is 90 degrees about FORWARD.
        var pointer = new FakePointer(new Vector2(x, y));
        var detector = new AngularInteractionDetector(lever.Transform, axisName, lever, provider, pointer) { enableInteraction = true };
        var angles = new List<float>();
        detector.OnDetectRotate += angles.Add;

        provider.Start(lever);
        provider.Drag(new Vector2(dx, dy));

        var angle = Assert.Single(angles);
        Assert.Equal(expected, angle, 3);
        // The sign is the engine's: turning the arm that pointed at the old pointer by it lands on the new one.
        var startArm = Vector3.Normalize(new Vector3(x - dx - 640f, y - dy - 360f, 0f));
        var endArm = Vector3.Normalize(new Vector3(x - 640f, y - 360f, 0f));
        // Ties the sign to the engine's own rotation, so a detector and an AngleAxis of opposite
        // handedness would fail here even if the expected number matched.
        var turned = Vector3.Transform(startArm, QuaternionMath.AngleAxis(angle, detector.detectDirection));
        Assert.Equal(endArm, turned, new VectorComparer(1e-4f));
    }

    [Fact]
    public void The_angle_is_measured_across_the_axis_with_the_pivot_where_the_target_is()
    {
        using var scene = new TouchScene();
        var provider = new FakeProvider();
        var lever = scene.AddTouchable("Lever", new Vector3(0f, 0f, 10f));
        var pivot = new GameObject("Pivot");
        pivot.Transform.Position = new Vector3(0f, 0f, 10f);
        // The yaw turns the pivot's right axis to -Z, while the lever's own right axis stays +X.
        // The expected direction thus shows that the axis comes from the target and not from the
        // touched part.
        pivot.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        var detector = new AngularInteractionDetector(pivot.Transform, TransformDirection.RIGHT, lever, provider, new FakePointer(new Vector2(640f, 460f))) { enableInteraction = true };
        var angles = new List<float>();
        detector.OnDetectRotate += angles.Add;

        provider.Start(lever);
        provider.Drag(new Vector2(-100f, 100f));

        Assert.Same(pivot.Transform, detector.targetTransform);
        Assert.Equal(new Vector3(0f, 0f, -1f), detector.detectDirection, new VectorComparer(1e-5f));
        // The same drag gives 90 about +Z, so about -Z the sign flips.
        Assert.Equal(-90f, Assert.Single(angles), 3);
    }

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which a hash of
        /// the coordinates could not promise; a constant does.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
