using Armorer.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// The desktop window and its frame loop: opens a resizable window, runs the world's frames at the
/// target frame rate, keeps <see cref="Screen"/> in step with the window and honours resolution
/// requests, toggles full screen on F11 and saves a screenshot on F12. Escape belongs to the game
/// (its back key), so only the window's close button or <see cref="Application.Quit"/> end the loop.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly HostSettings _settings;
    private int _appliedFrameRate = -2;
    private bool _minimised;

    public RaylibHost(HostSettings? settings = null)
    {
        _settings = settings ?? new HostSettings();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Edges are smoothed after drawing (RenderSettings.AntiAliasing), so the window needs no multisampling.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(_settings.Width, _settings.Height, HostSettings.Title);
        if (!RL.IsWindowReady())
            throw new InvalidOperationException("Could not open a window (is a display available?).");
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(320, 180);
        if (_settings.FullScreen)
            RL.ToggleBorderlessWindowed();
        Renderer = new RaylibRenderer();
    }

    public RaylibRenderer Renderer { get; }

    /// <summary>Frames run by <see cref="Run"/> so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Adds the renderer to a world and sizes its screen to the window.</summary>
    public void Attach(World world)
    {
        world.AddSystem(Renderer);
        Application.ScreenshotRequested += Renderer.RequestScreenshot;
        Application.UrlOpened += LinkOpener.Open;
        Application.ClipboardTextSet += RL.SetClipboardText;
        Text.Measurer = Renderer.TextMetrics;
        Screen.FullScreen = IsFullScreen;
        Screen.ApplySize(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    /// <summary>
    /// Runs frames until the window closes, the game quits, or <paramref name="maxFrames"/> frames
    /// have run (0: no limit). <paramref name="beforeFrame"/> sees the number of the frame about to run.
    /// </summary>
    public void Run(World world, int maxFrames = 0, Action<int>? beforeFrame = null)
    {
        while (!RL.WindowShouldClose() && !Application.QuitRequested && (maxFrames == 0 || FramesRun < maxFrames))
        {
            ApplyScreen();
            ApplyFrameRate();
            beforeFrame?.Invoke(FramesRun + 1);
            var dt = _settings.FixedFrameTime ?? (FramesRun == 0 ? 1f / _settings.DefaultFrameRate : RL.GetFrameTime());
            world.Frame(dt);
            FramesRun++;
            HandleHostKeys();
            if (_settings.FixedFrameTime is null)
                ReportFocusAndPause(world);
        }
    }

    /// <summary>
    /// Minimising is the desktop's pause and losing focus its focus change. Replays leave both
    /// alone: a virtual display without a window manager never gives focus, and a replay must
    /// not depend on it.
    /// </summary>
    private void ReportFocusAndPause(World world)
    {
        var focused = RL.IsWindowFocused();
        if (focused != Application.IsFocused)
        {
            Application.IsFocused = focused;
            world.NotifyApplicationFocus(focused);
        }

        var minimised = RL.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            world.NotifyApplicationPause(minimised);
        }
    }

    private static bool IsFullScreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    private static void ApplyScreen()
    {
        if (Screen.RequestedResolution is { } request && !request.FullScreen && !IsFullScreen)
            RL.SetWindowSize(request.Width, request.Height);
        // Full screen covers the monitor without changing its mode, which is kinder to desktops and virtual displays.
        if (Screen.FullScreen != IsFullScreen)
            RL.ToggleBorderlessWindowed();
        if (Screen.RequestedResolution is not null || Screen.Width != RL.GetScreenWidth() || Screen.Height != RL.GetScreenHeight())
            Screen.ApplySize(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    private void ApplyFrameRate()
    {
        var rate = Time.TargetFrameRate > 0 ? Time.TargetFrameRate : _settings.DefaultFrameRate;
        if (rate == _appliedFrameRate)
            return;
        RL.SetTargetFPS(rate);
        _appliedFrameRate = rate;
    }

    private void HandleHostKeys()
    {
        if (Engine.Input.GetKeyDown(KeyCode.F11))
            Screen.FullScreen = !Screen.FullScreen;
        if (Engine.Input.GetKeyDown(KeyCode.F12))
            Renderer.RequestScreenshot(ScreenshotPath(Application.PersistentDataPath));
    }

    /// <summary>Where F12 puts its pictures: a Screenshots folder in the data folder, named by the time.</summary>
    public static string ScreenshotPath(string dataFolder) =>
        Path.Combine(dataFolder, "Screenshots", $"armorer-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");

    public void Dispose()
    {
        Renderer.Dispose();
        RL.CloseWindow();
    }
}
