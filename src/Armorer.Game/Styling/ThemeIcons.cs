using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Styling;

/// <summary>
/// The currency icons, drawn once from shapes so they stay sharp at any size the canvas asks for:
/// a coin (a gold disc with a rim and a stamped centre) and a diamond (a cut stone in two tones).
/// </summary>
public static class ThemeIcons
{
    private const int Size = 64;

    public static Sprite Coin { get; } = Draw("Coin", CoinPixel);

    public static Sprite Diamond { get; } = Draw("Diamond", DiamondPixel);

    private static Sprite Draw(string name, Func<Vector2, Color> shade)
    {
        var texture = new Texture2D(name, Size, Size) { Repeat = false };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // -1..1 across the icon, y up, sampled at pixel centres.
                var p = new Vector2((x + 0.5f) / Size * 2f - 1f, (y + 0.5f) / Size * 2f - 1f);
                texture.SetPixel(x, y, shade(p));
            }
        }

        texture.Apply();
        return new Sprite(name, texture);
    }

    private static Color CoinPixel(Vector2 p)
    {
        var r = p.Length();
        var coverage = Coverage(0.94f - r);
        if (coverage <= 0f)
            return Color.Clear;
        var gold = Theme.Coin;
        var rim = gold * new Color(0.72f, 0.62f, 0.4f);
        var face = Color.Lerp(gold, Color.White, 0.25f * MathF.Max(0f, p.Y));
        var color = r > 0.74f ? rim : r > 0.4f ? face : Color.Lerp(face, rim, 0.35f);
        return color.WithAlpha(coverage);
    }

    private static Color DiamondPixel(Vector2 p)
    {
        // A cut stone: a table above the girdle at y = 0.3, a point below it at the bottom.
        const float girdle = 0.3f;
        var inside = p.Y >= girdle
            ? MathF.Min(0.62f - p.Y, 0.92f - (p.Y - girdle) / (0.62f - girdle) * 0.37f - MathF.Abs(p.X))
            : (p.Y + 0.92f) / (girdle + 0.92f) * 0.92f - MathF.Abs(p.X);
        var coverage = Coverage(inside);
        if (coverage <= 0f)
            return Color.Clear;
        var stone = Theme.Diamond;
        var facet = p.Y >= girdle ? Color.Lerp(stone, Color.White, 0.45f) : p.X < 0f ? stone : stone * new Color(0.7f, 0.78f, 0.85f);
        return facet.WithAlpha(coverage);
    }

    /// <summary>Edge coverage from a signed distance in icon units: one pixel of anti-aliasing.</summary>
    private static float Coverage(float distance) => Mathf.Clamp01(distance * Size * 0.5f + 0.5f);
}
