using Armorer.Engine.UI;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// The Render phase of the desktop: draws every camera, then the overlays, into the window, and
/// into an offscreen target on frames that owe a screenshot. Runs after every other Render-phase
/// system, so what they prepared this frame is ready.
/// </summary>
public sealed class RaylibRenderer : WorldSystem, IDisposable
{
    private readonly SceneDrawer _scene = new();
    private readonly RaylibFont _font = new(FontFinder.Find());
    private readonly CanvasDrawer _canvases;
    private readonly TargetCameras _targets;
    private readonly FrameCapture _capture = new();
    private readonly List<ScreenshotRequest> _screenshots = [];
    private readonly Action<int, int, int> _drawFrame;

    public RaylibRenderer()
    {
        _drawFrame = DrawFrame;
        _canvases = new CanvasDrawer(_font);
        _targets = new TargetCameras(_scene);
    }

    /// <summary>Measures text with the font the canvases are drawn in.</summary>
    public ITextMeasurer TextMetrics => _font;


    public override int Order => 1000;

    /// <summary>Whether runs of one mesh and material go out as one instanced draw (on by default).</summary>
    internal bool Instancing
    {
        get => _scene.Instancing;
        set => _scene.Instancing = value;
    }

    /// <summary>Draw calls of the last drawn frame.</summary>
    public int DrawCalls => _scene.DrawCalls;

    /// <summary>Raised with the path of each screenshot once it is written.</summary>
    public event Action<string>? ScreenshotSaved;

    /// <summary>Saves the next drawn frame as PNG at <paramref name="scale"/> times the window size.</summary>
    public void RequestScreenshot(string path, int scale = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(scale, 1);
        _screenshots.Add(new ScreenshotRequest(path, scale));
    }

    public override void Render()
    {
        if (Time.FrameCount % GpuGarbage.SweepInterval == 0)
            GpuGarbage.Sweep();
        RL.BeginDrawing();
        try
        {
            _targets.Draw(World.GetSystem<RenderRegistry>(), World.FindSystem<ParticleSimulation>());
            if (_screenshots.Count > 0)
                SaveScreenshots();
            DrawFrame(RL.GetRenderWidth(), RL.GetRenderHeight(), 1);
        }
        finally
        {
            RL.EndDrawing();
        }
    }

    private void SaveScreenshots()
    {
        foreach (var request in _screenshots)
        {
            try
            {
                _capture.Capture(request, RL.GetRenderWidth(), RL.GetRenderHeight(), _drawFrame);
                ScreenshotSaved?.Invoke(request.Path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"armorer: could not save the screenshot {request.Path}: {e.Message}");
            }
        }

        _screenshots.Clear();
    }

    private void DrawFrame(int width, int height, int scale)
    {
        var registry = World.GetSystem<RenderRegistry>();
        var particles = World.FindSystem<ParticleSimulation>();
        var ui = World.FindSystem<UISystem>();
        _scene.Begin(registry);
        var cameras = registry.Cameras;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is not null)
                continue;
            _scene.DrawCamera(cameras[i], registry, particles, width, height);
            if (ui is not null)
                _canvases.Draw(ui, cameras[i], height, scale);
        }

        if (ui is not null)
            _canvases.Draw(ui, null, height, scale);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _capture.Dispose();
        _font.Dispose();
    }
}
