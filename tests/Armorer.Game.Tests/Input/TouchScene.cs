using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Interaction;

/// <summary>
/// A headless world with a camera at the origin looking along +Z, an input controller, and a log
/// of every controller event in the order raised ("i:" instance, "s:" static).
/// </summary>
internal sealed class TouchScene : IDisposable
{
    public static readonly Vector2 Centre = new(640f, 360f);

    private Canvas? _canvas;

    public TouchScene()
    {
        Host = new HeadlessHost();
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Camera = cameraObject.AddComponent<Camera>();
        Controller = new GameObject("Input").AddComponent<InputController>();
        Controller.OnDragStart += go => Log.Add("i:start " + (go is null ? "none" : go.Name));
        Controller.OnDrag += d => Log.Add($"i:drag {d.X:0.##},{d.Y:0.##}");
        Controller.OnDragEnd += v => Log.Add($"i:end {v.X:0.##},{v.Y:0.##}");
        Controller.OnZoomStart += () => Log.Add("i:zoomstart");
        Controller.OnZoom += r => Log.Add($"i:zoom {r:0.###}");
        Controller.OnZoomEnd += () => Log.Add("i:zoomend");
        InputController._OnDragStart += go => Log.Add("s:start " + (go is null ? "none" : go.Name));
        InputController._OnDrag += d => Log.Add($"s:drag {d.X:0.##},{d.Y:0.##}");
        InputController._OnDragEnd += v => Log.Add($"s:end {v.X:0.##},{v.Y:0.##}");
        InputController._OnZoomStart += () => Log.Add("s:zoomstart");
        InputController._OnZoom += r => Log.Add($"s:zoom {r:0.###}");
        InputController._OnZoomEnd += () => Log.Add("s:zoomend");
    }

    public HeadlessHost Host { get; }

    public ScriptedInput Touch => Host.Input;

    public Camera Camera { get; }

    public InputController Controller { get; }

    public List<string> Log { get; } = [];

    /// <summary>Only the instance events, in order.</summary>
    public IEnumerable<string> InstanceLog => Log.Where(static e => e.StartsWith("i:", StringComparison.Ordinal)).Select(static e => e[2..]);

    /// <summary>A one-unit cube that the drag-start ray can hit.</summary>
    public GameObject AddTouchable(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>A button covering a screen rectangle, bottom-left to top-right corner, laid out by the next frame.</summary>
    public void AddButton(Vector2 min, Vector2 max)
    {
        _canvas ??= UIBuilder.Canvas("Canvas");
        UIBuilder.Button(_canvas.Transform, "Button", UIBuilder.BottomLeft, min, max - min);
        Step();
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();

}
