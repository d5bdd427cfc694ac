using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

/// <summary>Small builders shared by the UI tests.</summary>
internal static class UITestScene
{
    public static Canvas Canvas(CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var go = GameObject.Create<RectTransform>("Canvas");
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }
}
