/*
 * Fills one byte per texel, row by row, with the number of the region it belongs to. Paint
 * allocates the array and hands it to one pattern: Woodland, Digital and Tiger work out each texel
 * on its own through PerPixel, Splinter looks for the nearest of a set of points, and Urban and
 * DesertDots stamp shapes over a base, later ones covering earlier ones. Nothing is kept between
 * calls; the variation comes from TileableNoise, driven by the seed.
 */
using System.Numerics;

namespace Armorer.Content.Kit;

/// <summary>
/// Paints pattern regions (0 black, 1 red, 2 green, 3 blue) into a square tile. Every shape wraps
/// round the tile's edges, so the patterns repeat without a seam over a whole gun.
/// </summary>
internal static class CamoPainter
{
    /// <summary>
    /// CamoPatterns.Generate uses these values as indices into its RegionColours table, so the
    /// numbers and that table's order must change together.
    /// </summary>
    public const byte Black = 0;
    public const byte Red = 1;
    public const byte Green = 2;
    public const byte Blue = 3;

    public static byte[] Paint(CamoPattern pattern, int size, int seed)
    {
        var regions = new byte[size * size];
        switch (pattern)
        {
            case CamoPattern.Woodland:
                PerPixel(regions, size, (u, v) => Woodland(u, v, 1, seed));
                break;
            case CamoPattern.Digital:
                // Square blocks of four texels; a whole number of them spans the tile, so blocks meet at the edges.
                var blocks = Math.Max(1, size / 4);
                // Snapping to the block's centre makes its texels all sample one point and so
                // share a region. At size 256 there are 64 blocks, and u = 0.1 falls in block 6
                // and is sampled at 6.5 / 64, about 0.102.
                PerPixel(regions, size, (u, v) => Woodland((MathF.Floor(u * blocks) + 0.5f) / blocks, (MathF.Floor(v * blocks) + 0.5f) / blocks, 2, seed + 11));
                break;
            case CamoPattern.Tiger:
                PerPixel(regions, size, (u, v) => Tiger(u, v, seed));
                break;
            case CamoPattern.Splinter:
                Splinter(regions, size, seed);
                break;
            case CamoPattern.Urban:
                Urban(regions, size, seed);
                break;
            case CamoPattern.DesertDots:
                DesertDots(regions, size, seed);
                break;
        }

        return regions;
    }

    /// <summary>
    /// Samples at texel centres: at size 256, u runs from 0.5 / 256 to 255.5 / 256 and never
    /// reaches 0 or 1.
    /// </summary>
    private static void PerPixel(byte[] regions, int size, Func<float, float, byte> region)
    {
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                regions[y * size + x] = region((x + 0.5f) / size, (y + 0.5f) / size);
        }
    }

    /// <summary>
    /// The tests run in order of precedence: dark 0.65 with brown 0.6 gives Black, not Red. What
    /// neither claims is split by dark alone, Blue below 0.42 and Green from there up to 0.6.
    /// </summary>
    private static byte Woodland(float u, float v, int scale, int seed)
    {
        var dark = TileableNoise.Fractal(u, v, 3 * scale, 4, seed);
        var brown = TileableNoise.Fractal(u, v, 4 * scale, 4, seed + 101);
        if (dark > 0.6f)
            return Black;
        if (brown > 0.57f)
            return Red;
        return dark < 0.42f ? Blue : Green;
    }

    private static byte Tiger(float u, float v, int seed)
    {
        const int stripes = 4;
        var warp = TileableNoise.Fractal(u, v, 2, 3, seed) - 0.5f;
        // A whole number of stripes makes the sine end its last cycle at the tile's edge. The warp
        // shifts the phase, 0.1 of it moving a stripe by 0.22 of a cycle.
        var wave = MathF.Sin(2f * MathF.PI * (v * stripes + warp * 2.2f));
        // Thin and break the strokes where this runs high, as brush strokes taper off.
        var taper = TileableNoise.Fractal(u, v, 6, 2, seed + 37, aspect: 0.5f);
        // At taper 0.5 Black needs a wave above 0.7. Past a taper of about 0.77 the threshold
        // exceeds 1, which a sine cannot reach, so the stroke breaks there; Red strokes break past
        // 0.75.
        if (wave > 0.15f + 1.1f * taper)
            return Black;
        if (wave < -0.55f - 0.6f * taper)
            return Red;
        return TileableNoise.Fractal(u, v, 3, 3, seed + 71) > 0.5f ? Green : Blue;
    }

    private static void Splinter(byte[] regions, int size, int seed)
    {
        // Nearest seed point under a stretched, slanted distance: straight-edged shards all leaning one way.
        const int shards = 40;
        var points = new Vector2[shards];
        var colours = new byte[shards];
        for (var i = 0; i < shards; i++)
        {
            // The second Hash argument separates the draws, so a shard's x, y and colour come from
            // different numbers.
            points[i] = new Vector2(TileableNoise.Hash(i, 0, seed), TileableNoise.Hash(i, 1, seed));
            var pick = TileableNoise.Hash(i, 2, seed);
            colours[i] = pick < 0.32f ? Green : pick < 0.58f ? Blue : pick < 0.82f ? Red : Black;
        }

        var (sin, cos) = MathF.SinCos(0.6f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                var best = float.MaxValue;
                byte region = Green;
                for (var i = 0; i < shards; i++)
                {
                    // Trying the point's copies in the neighbouring tiles is what closes the seam:
                    // a point at 0.95 also counts as one at -0.05, close to a texel at 0.02. It
                    // makes 360 distances per texel, so the cost climbs quickly with size.
                    for (var oy = -1; oy <= 1; oy++)
                    {
                        for (var ox = -1; ox <= 1; ox++)
                        {
                            var d = p - points[i] - new Vector2(ox, oy);
                            var along = d.X * cos + d.Y * sin;
                            var across = -d.X * sin + d.Y * cos;
                            // The small weight on the slanted axis makes shards about 2.9 times as
                            // long as wide: 0.29 along costs roughly the same as 0.1 across.
                            var dist = along * along * 0.12f + across * across;
                            if (dist < best)
                            {
                                best = dist;
                                region = colours[i];
                            }
                        }
                    }
                }

                regions[y * size + x] = region;
            }
        }
    }

    private static void Urban(byte[] regions, int size, int seed)
    {
        Array.Fill(regions, Blue);
        for (var i = 0; i < 90; i++)
        {
            var x0 = (int)(TileableNoise.Hash(i, 0, seed) * size);
            var y0 = (int)(TileableNoise.Hash(i, 1, seed) * size);
            // Sizes scale with the tile but never drop below four texels; a hash of 0.5 at size
            // 256 gives a width of 29 and a height of 20.
            var w = 4 + (int)(TileableNoise.Hash(i, 2, seed) * size / 5);
            var h = 4 + (int)(TileableNoise.Hash(i, 3, seed) * size / 8);
            var pick = TileableNoise.Hash(i, 4, seed);
            var region = pick < 0.45f ? Green : pick < 0.8f ? Red : Black;
            for (var dy = 0; dy < h; dy++)
            {
                for (var dx = 0; dx < w; dx++)
                    regions[(y0 + dy) % size * size + (x0 + dx) % size] = region;
            }
        }
    }

    private static void DesertDots(byte[] regions, int size, int seed)
    {
        PerPixel(regions, size, (u, v) => TileableNoise.Fractal(u, v, 3, 3, seed) > 0.55f ? Green : Blue);
        // The count follows the tile's area, 327 dots at size 256, so the density stays about even
        // across sizes.
        var dots = size * size / 200;
        for (var i = 0; i < dots; i++)
        {
            var cx = (int)(TileableNoise.Hash(i, 5, seed) * size);
            var cy = (int)(TileableNoise.Hash(i, 6, seed) * size);
            var r = 1 + (int)(TileableNoise.Hash(i, 7, seed) * size / 80f);
            var region = TileableNoise.Hash(i, 8, seed) < 0.55f ? Black : Red;
            // Adding size before the remainder matters because C# keeps the sign of a negative
            // operand: at size 256, column -2 becomes 254 rather than an index outside the row.
            for (var dy = -r; dy <= r; dy++)
            {
                for (var dx = -r; dx <= r; dx++)
                {
                    if (dx * dx + dy * dy <= r * r)
                        regions[(cy + dy + size) % size * size + (cx + dx + size) % size] = region;
                }
            }
        }
    }
}
