using Armorer.Engine.UI;
using Raylib_cs;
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
    private readonly EdgeFilter _edges = new();
    private readonly List<ScreenshotRequest> _screenshots = [];
    private readonly Action<int, int, int, RenderTexture2D?> _drawFrame;

    public RaylibRenderer()
    {
        _drawFrame = DrawFrame;
        _canvases = new CanvasDrawer(_font, _scene);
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

    /// <summary>Vertices of the last drawn frame, each instance counted.</summary>
    public int Vertices => _scene.Vertices;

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
            DrawFrame(RL.GetRenderWidth(), RL.GetRenderHeight(), 1, null);
        }
        finally
        {
            RL.EndDrawing();
        }
    }

    private void SaveScreenshots()
    {
        // Taken off the list first, so a request that fails is reported once, not every frame.
        var requests = _screenshots.ToArray();
        _screenshots.Clear();
        foreach (var request in requests)
        {
            try
            {
                _capture.Capture(request, RL.GetRenderWidth(), RL.GetRenderHeight(), _drawFrame);
                ScreenshotSaved?.Invoke(request.Path);
            }
            catch (IOException e)
            {
                Console.Error.WriteLine($"armorer: could not save the screenshot {request.Path.Replace("\0", "\\0", StringComparison.Ordinal)}: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Draws the cameras (with their canvases) and then the overlays into <paramref name="target"/>,
    /// or the window when it is null. The edge filter smooths the cameras' part only: the overlays
    /// are flat shapes and text that it would only soften.
    /// </summary>
    private void DrawFrame(int width, int height, int scale, RenderTexture2D? target)
    {
        var registry = World.GetSystem<RenderRegistry>();
        var particles = World.FindSystem<ParticleSimulation>();
        var ui = World.FindSystem<UISystem>();
        var cameras = registry.Cameras;
        var quality = RenderSettings.AntiAliasing;
        var filtered = quality != AntiAliasing.Off && cameras.Count > 0;
        if (filtered)
            _edges.Begin(width, height);
        _scene.Begin(registry);
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is not null)
                continue;
            _scene.DrawCamera(cameras[i], registry, particles, width, height);
            if (ui is not null)
                _canvases.Draw(ui, registry, cameras[i], width, height, scale);
        }

        if (filtered)
        {
            Rlgl.DrawRenderBatchActive();
            _edges.End(quality, target);
        }

        if (ui is not null)
            _canvases.Draw(ui, registry, null, width, height, scale);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _capture.Dispose();
        _edges.Dispose();
        _font.Dispose();
    }
}
