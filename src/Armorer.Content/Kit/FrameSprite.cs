using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Content.Kit;

/// <summary>
/// Nine-slice frames drawn in code: a white rounded rectangle with a lighter rim, to tint with an
/// image's colour. The corners are the borders, so any panel size keeps crisp round corners.
/// </summary>
public static class FrameSprite
{
    /// <summary>A frame with corners of <paramref name="radius"/> pixels and a rim <paramref name="rim"/> pixels wide.</summary>
    public static Sprite Rounded(int radius, int rim, float rimBrightness = 1f, float fillBrightness = 0.82f)
    {
        var size = radius * 2 + 4;
        var pixels = new Color[size * size];
        var half = size * 0.5f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance outside the rounded rectangle (negative inside), at the pixel's centre.
                var p = new Vector2(MathF.Abs(x + 0.5f - half), MathF.Abs(y + 0.5f - half));
                var q = Vector2.Max(p - new Vector2(half - radius), Vector2.Zero);
                var outside = q.Length() - radius + MathF.Min(MathF.Max(p.X - half + radius, p.Y - half + radius), 0f);
                var alpha = Mathf.Clamp01(0.5f - outside);
                var shade = outside > -rim ? rimBrightness : fillBrightness;
                pixels[y * size + x] = new Color(shade, shade, shade, alpha);
            }
        }

        var texture = new Texture2D($"Frame r{radius}", size, size, pixels) { Repeat = false };
        return new Sprite(texture.Name, texture, new Vector4(radius + 1));
    }
}
