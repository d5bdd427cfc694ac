/*
 * Checks when a press and release over a collider counts as a click and which object hears it.
 * xUnit builds a new instance for each test, so each one starts with its own host and main camera,
 * and Dispose ends that host. Tests place boxes through Clickable, feed touches to the host's
 * input, step the host so the touches are processed, and then read the counters. Counts add up
 * within a test, so later assertions include earlier clicks.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using static Armorer.Engine.Tests.Physics.Shapes;

namespace Armorer.Engine.Tests.Physics;

public sealed class ColliderClickTests : IDisposable
{
    private static readonly Vector2 s_centre = new(640, 360);
    private static readonly Vector2 s_aside = new(100, 100);
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the camera object
    /// is created. From z = -10 the camera sees smaller z as nearer, which the depth tests rely on.
    /// </summary>
    public ColliderClickTests()
    {
        var go = new GameObject("camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 0, -10);
        _camera = go.AddComponent<Camera>();
    }

    public void Dispose() => _host.Dispose();

    private sealed class ClickCounter : Behaviour, IColliderClickHandler
    {
        public int Clicks;

        public void OnColliderClick() => Clicks++;
    }

    /// <summary>
    /// Returns the counter rather than the box. The collider and game object are reached through
    /// it.
    /// </summary>
    private static ClickCounter Clickable(Vector3 position, int layer = Layers.Default)
    {
        var box = Box(position, layer);
        return box.AddComponent<ClickCounter>();
    }

    [Fact]
    public void A_tap_on_a_collider_reports_one_click_to_it_alone()
    {
        var near = Clickable(Vector3.Zero);
        var far = Clickable(new Vector3(0, 0, 5));
        var other = Clickable(new Vector3(5, 0, 0));

        // The press gets its own step so the zero count proves that the click waits for release.
        // The three extra steps afterwards would expose a click reported twice.
        _host.Input.Begin(0, s_centre);
        _host.Step();
        Assert.Equal(0, near.Clicks);
        _host.Input.End(0);
        _host.Step();
        _host.Step(3);

        Assert.Equal(1, near.Clicks);
        Assert.Equal(0, far.Clicks);
        Assert.Equal(0, other.Clicks);
    }

    /// <summary>
    /// AddComponent on a component adds to the same game object, so one collider serves three
    /// handlers and only the disabled one stays at 0.
    /// </summary>
    [Fact]
    public void Every_handler_on_the_object_hears_it_unless_disabled()
    {
        var first = Clickable(Vector3.Zero);
        var second = first.AddComponent<ClickCounter>();
        var off = first.AddComponent<ClickCounter>();
        off.Enabled = false;
        _host.Tap(s_centre);
        Assert.Equal([1, 1, 0], new[] { first.Clicks, second.Clicks, off.Clicks });
    }

    [Fact]
    public void Starting_or_ending_off_the_collider_is_no_click()
    {
        var target = Clickable(Vector3.Zero);
        // The second argument is an offset, not an end point: (100, 100) - (640, 360) = (-540,
        // -260) carries the touch from the centre to the side. The next drag runs the reverse way.
        _host.Drag(s_centre, s_aside - s_centre);
        _host.Drag(s_aside, s_centre - s_aside);
        _host.Tap(s_aside);
        Assert.Equal(0, target.Clicks);

        // Wandering off and back onto it still completes the click.
        _host.Input.Begin(0, s_centre);
        _host.Step();
        _host.Input.MoveTo(0, s_aside);
        _host.Step();
        _host.Input.MoveTo(0, s_centre);
        _host.Step();
        _host.Input.End(0);
        _host.Step();
        Assert.Equal(1, target.Clicks);
    }

    /// <summary>
    /// Finger 1 goes down and up while finger 0 is still held. The click must survive that and
    /// arrive when finger 0 lifts.
    /// </summary>
    [Fact]
    public void Another_finger_does_not_take_over_the_first_touch()
    {
        var target = Clickable(Vector3.Zero);
        var aside = Clickable(new Vector3(100, 0, 0));
        _host.Input.Begin(0, s_centre);
        _host.Step();
        _host.Input.Begin(1, s_aside);
        _host.Step();
        _host.Input.End(1);
        _host.Step();
        _host.Input.End(0);
        _host.Step();
        Assert.Equal(1, target.Clicks);
        Assert.Equal(0, aside.Clicks);
    }

    [Fact]
    public void A_collider_switched_off_or_destroyed_during_the_press_gets_no_click()
    {
        var target = Clickable(Vector3.Zero);
        _host.Input.Begin(0, s_centre);
        _host.Step();
        target.GetComponent<BoxCollider>()!.Enabled = false;
        _host.Input.End(0);
        _host.Step();
        Assert.Equal(0, target.Clicks);

        target.GetComponent<BoxCollider>()!.Enabled = true;
        _host.Input.Begin(0, s_centre);
        _host.Step();
        // Destruction gets a step to take effect before the finger lifts. The counter can still be
        // read afterwards because it is a plain field on a managed object that the test still
        // references.
        EngineObject.Destroy(target.GameObject);
        _host.Step();
        _host.Input.End(0);
        _host.Step();
        Assert.Equal(0, target.Clicks);
    }

    [Theory]
    [InlineData(Layers.IgnoreRaycast, true)]
    [InlineData(8, false)]
    [InlineData(8, true)]
    public void Layers_the_camera_does_not_draw_or_that_ignore_rays_are_not_clickable(int layer, bool drawn)
    {
        var target = Clickable(Vector3.Zero, layer);
        if (!drawn)
            _camera.CullingMask = ~(1 << layer);
        _host.Tap(s_centre);
        // Only layer 8 while drawn expects a click. IgnoreRaycast expects none even though the
        // camera draws it.
        Assert.Equal(layer == 8 && drawn ? 1 : 0, target.Clicks);
    }

    /// <summary>
    /// Depth decides between 2D and 3D colliders. The coin at z = 0 is 10 from the camera and the
    /// box face at z = 4.5 is 14.5, so the coin wins. At z = 8 the coin is 18 away and the box
    /// wins, leaving the coin's count at 1.
    /// </summary>
    [Fact]
    public void A_2d_collider_in_front_takes_the_click()
    {
        var box = Clickable(new Vector3(0, 0, 5));
        var flat = new GameObject("coin");
        flat.AddComponent<CircleCollider2D>();
        var coin = flat.AddComponent<ClickCounter>();
        _host.Tap(s_centre);
        Assert.Equal(1, coin.Clicks);
        Assert.Equal(0, box.Clicks);

        flat.Transform.Position = new Vector3(0, 0, 8);
        _host.Tap(s_centre);
        Assert.Equal(1, coin.Clicks);
        Assert.Equal(1, box.Clicks);
    }

    [Fact]
    public void Without_a_camera_nothing_is_clicked()
    {
        var target = Clickable(Vector3.Zero);
        _camera.Enabled = false;
        _host.Tap(s_centre);
        Assert.Equal(0, target.Clicks);
    }
}
