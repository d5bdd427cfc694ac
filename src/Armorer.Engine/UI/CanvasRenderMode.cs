namespace Armorer.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything; world coordinates of its elements are screen pixels.</summary>
    ScreenSpaceOverlay,

    /// <summary>A plane at the canvas's plane distance in front of its camera, filling the view.</summary>
    ScreenSpaceCamera,
}
