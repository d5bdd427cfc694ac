/*
 * Tests cameras that draw into a RenderTexture instead of the window: their pixel space, their
 * exclusion from Camera.Main, and the life of a one-off Render request. TextureCamera builds the
 * camera the tests share, 10 units back from the world origin. Requests gather in
 * RenderRegistry.RenderRequests, and the request test counts steps to see when one is dropped.
 */
using System.Numerics;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Rendering;

public sealed class RenderTextureTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Camera TextureCamera(int width, int height, string name = "lens")
    {
        var cam = new GameObject(name).AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 0, -10);
        cam.TargetTexture = new RenderTexture(name, width, height);
        return cam;
    }

    [Fact]
    public void ATextureCameraMeasuresItsViewInTheTexturesPixelsNotTheWindows()
    {
        var cam = TextureCamera(200, 100);

        // 200 / 100 gives 2, and the origin lands at the texture's centre (100, 50), where the
        // default window would give (640, 360).
        Assert.Equal(2f, cam.Aspect);
        var centre = cam.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(100f, centre.X, 3);
        Assert.Equal(50f, centre.Y, 3);
        var back = cam.ScreenToWorldPoint(new Vector3(100, 50, 10));
        Assert.True(Vector3.Distance(Vector3.Zero, back) < 1e-3f);
    }

    [Fact]
    public void MainIsNeverACameraThatDrawsIntoATexture()
    {
        TextureCamera(64, 64, "first");
        Assert.Null(Camera.Main);

        var screen = new GameObject("screen").AddComponent<Camera>();
        Assert.Same(screen, Camera.Main);
    }

    [Fact]
    public void ARenderRequestLastsThroughOneRenderAndIsMadeOnlyWithATarget()
    {
        var registry = _host.World.GetSystem<RenderRegistry>();
        var icon = TextureCamera(32, 32);
        // Disabled, to show that a request does not depend on the camera being enabled.
        icon.Enabled = false;
        var plain = new GameObject("plain").AddComponent<Camera>();

        icon.Render();
        // Asking twice before a render still gives one entry.
        icon.Render();
        plain.Render();
        Assert.Equal([icon], registry.RenderRequests);

        // Made between frames (as a scene is built), it waits for the next frame's render.
        _host.Step();
        Assert.Equal([icon], registry.RenderRequests);
        _host.Step();
        Assert.Empty(registry.RenderRequests);

        // Made during a frame, it is gone once that frame has rendered.
        new GameObject("asker").AddComponent<AsksOnce>().Camera = icon;
        _host.Step();
        Assert.Equal([icon], registry.RenderRequests);
        _host.Step();
        Assert.Empty(registry.RenderRequests);
    }

    /// <summary>
    /// Makes its request from inside a frame's Update, then forgets the camera so that later frames
    /// ask for nothing and the list can empty.
    /// </summary>
    private sealed class AsksOnce : Behaviour
    {
        public Camera? Camera { get; set; }

        protected internal override void Update()
        {
            Camera?.Render();
            Camera = null;
        }
    }
}
