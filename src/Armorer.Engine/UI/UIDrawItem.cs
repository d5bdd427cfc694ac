using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// One graphic to draw, as the canvas's layout pass left it. Rectangles are in screen pixels with
/// the origin at the bottom-left and y up. <see cref="Color"/> already includes the control tint
/// (pressed, disabled) and the alpha of the canvas groups above (<see cref="GroupAlpha"/>). When
/// <see cref="Clipped"/> is set, draw only inside <see cref="ClipRect"/>. A graphic under a canvas
/// group that lets raycasts through is listed with <see cref="BlocksRaycasts"/> off.
/// </summary>
public readonly record struct UIDrawItem(
    Graphic Graphic, Rect ScreenRect, Rect ClipRect, bool Clipped, float PixelScale, Color Color, float GroupAlpha = 1f, bool BlocksRaycasts = true)
{
    /// <summary>Top-left corner of a text run in screen pixels (y up).</summary>
    public Vector2 RunTopLeft(in TextRun run) => new(ScreenRect.X + run.X * PixelScale, ScreenRect.YMax - run.Y * PixelScale);

    /// <summary>A run's colour (its tag's, else the text's) with the control tint applied.</summary>
    public Color RunColor(in TextRun run)
    {
        if (run.TagColor is not { } tag)
            return Color;
        var c = tag * Graphic.Tint;
        return c.WithAlpha(c.A * GroupAlpha);
    }

    /// <summary>A canvas-unit length (font size, corner radius) in screen pixels.</summary>
    public float ToPixels(float canvasUnits) => canvasUnits * PixelScale;
}
