/*
 * Checks how a camera maps between world, screen and viewport, and how the render registry orders
 * cameras. xUnit builds a new instance for each test case, so each gets its own HeadlessHost,
 * which Dispose takes down again. The expected numbers rest on the host's default window of 1280 x
 * 720, whose centre is (640, 360).
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Camera NewCamera(bool orthographic = false)
    {
        var go = new GameObject("cam") { Tag = Camera.MainCameraTag };
        var cam = go.AddComponent<Camera>();
        cam.Orthographic = orthographic;
        return cam;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-2f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void ScreenSpaceIsBottomLeftYUpAndZIsDistance()
    {
        var cam = NewCamera();
        cam.Transform.Position = new Vector3(0, 0, -10);

        Near(new Vector3(640, 360, 10), cam.WorldToScreenPoint(Vector3.Zero));
        var right = cam.WorldToScreenPoint(new Vector3(1, 0, 0));
        var up = cam.WorldToScreenPoint(new Vector3(0, 1, 0));
        Assert.True(right.X > 640 && MathF.Abs(right.Y - 360) < 0.01f);
        Assert.True(up.Y > 360 && MathF.Abs(up.X - 640) < 0.01f);

        // The top edge of a 60 degree view at distance 10 is tan(30) * 10 above the axis.
        var top = cam.WorldToViewportPoint(new Vector3(0, MathF.Tan(MathF.PI / 6) * 10, 0));
        Assert.Equal(1f, top.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConversionsRoundTripAndRaysPassThroughTheirPoint(bool orthographic)
    {
        var cam = NewCamera(orthographic);
        cam.Transform.Position = new Vector3(2, 3, -8);
        cam.Transform.Rotation = QuaternionMath.Euler(15, -20, 5);
        var world = new Vector3(0.5f, 1.5f, 2f);

        // The depth travels in screen.Z, which is what lets ScreenToWorldPoint recover the full
        // point.
        var screen = cam.WorldToScreenPoint(world);
        Near(world, cam.ScreenToWorldPoint(screen));

        var ray = cam.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        // Projecting the point on the ray gives the distance to walk; GetPoint then lands on the
        // point only if the ray passes through it.
        var along = Vector3.Dot(world - ray.Origin, ray.Direction);
        Near(world, ray.GetPoint(along));
        Assert.Same(cam, Camera.Main);
    }

    [Fact]
    public void CamerasAreKeptInDepthOrder()
    {
        var a = NewCamera();
        // Made second but given the lower depth, so creation order alone would fail the check
        // below. It carries no main-camera tag, yet becomes Camera.Main once a is disabled.
        var b = new GameObject("b").AddComponent<Camera>();
        b.Depth = -1;
        var cams = _host.World.GetSystem<RenderRegistry>().Cameras;
        Assert.Equal([b, a], cams);
        a.Enabled = false;
        Assert.Equal([b], cams);
        Assert.Same(b, Camera.Main);
    }
}
