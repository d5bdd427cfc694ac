using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Content.Kit;

/// <summary>A tileable walnut texture: growth rings bent by noise, with fine fibres running along U.</summary>
public static class WoodGrain
{
    private static readonly Color Light = new(0.5f, 0.31f, 0.17f);
    private static readonly Color Dark = new(0.2f, 0.1f, 0.05f);
    [SharedCache]
    private static readonly Lazy<Texture2D> Shared = new(() => Generate());

    /// <summary>The shared walnut texture, generated on first use; treat it as read-only.</summary>
    public static Texture2D Walnut => Shared.Value;

    public static Texture2D Generate(int size = 256, int seed = 3)
    {
        const int rings = 12;
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            var v = (y + 0.5f) / size;
            for (var x = 0; x < size; x++)
            {
                var u = (x + 0.5f) / size;
                // Rings run along U: the bend is smooth along the grain and quicker across it.
                var bend = TileableNoise.Fractal(u, v, 2, 3, seed, aspect: 2f);
                var ring = v * rings + bend * 1.4f;
                var phase = ring - MathF.Floor(ring);
                var late = MathF.Pow(phase, 3f);
                var fibre = TileableNoise.Fractal(u, v, 4, 3, seed + 5, aspect: 24f);
                var shade = Mathf.Clamp01(late * 0.75f + (fibre - 0.5f) * 0.5f + 0.1f);
                pixels[y * size + x] = Color.Lerp(Light, Dark, shade);
            }
        }

        return new Texture2D("Walnut Grain", size, size, pixels);
    }
}
