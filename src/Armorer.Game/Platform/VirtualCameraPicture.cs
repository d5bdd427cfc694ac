/*
 * Computes a moving outdoor scene pixel by pixel into a caller's colour array. Paint turns each
 * pixel into shifted picture coordinates, asks Scene for a colour, then darkens the edges and adds
 * grain. Scene splits at the horizon between Ground and the trees over Sky, which draw their
 * texture from Noise and, beneath it, Hash. Nothing is kept between calls, so equal size, time and
 * frame give an equal picture.
 */
using Armorer.Engine;

namespace Armorer.Game.Platform;

/// <summary>
/// What the desktop's virtual back camera sees: a field under a sky with drifting clouds, a tree line
/// and a track running away from the lens, swaying a little as a hand-held phone does, with a faint
/// grain that changes every picture. Rows run bottom to top.
/// </summary>
internal static class VirtualCameraPicture
{
    private static readonly Color Zenith = new(0.33f, 0.53f, 0.8f);
    private static readonly Color Haze = new(0.8f, 0.84f, 0.87f);
    private static readonly Color Trees = new(0.12f, 0.17f, 0.1f);
    private static readonly Color Grass = new(0.33f, 0.42f, 0.19f);
    private static readonly Color Dirt = new(0.47f, 0.4f, 0.3f);

    /// <summary>
    /// The array needs at least width * height entries, stored row by row; a zero width or height
    /// writes nothing.
    /// </summary>
    public static void Paint(Color[] pixels, int width, int height, float time, int frame)
    {
        var swayX = (0.012f * MathF.Sin(0.9f * time)) + (0.004f * MathF.Sin(2.3f * time));
        var swayY = 0.009f * MathF.Sin((0.7f * time) + 1f);
        var roll = 0.012f * MathF.Sin(0.5f * time);
        for (var row = 0; row < height; row++)
        {
            for (var col = 0; col < width; col++)
            {
                var u = ((col + 0.5f) / width) + swayX;
                var v = ((row + 0.5f) / height) + swayY + (roll * (u - 0.5f));
                var colour = Scene(u, v, time, 1f / height);
                var edge = ((u - 0.5f) * (u - 0.5f)) + ((v - 0.5f) * (v - 0.5f) * 1.6f);
                // Edge is 0 in the centre and about 0.65 in an unswayed corner, so light falls
                // from 1 to about 0.71 before the grain of at most 0.0125 either way.
                var light = (1f - (0.45f * edge)) + (0.025f * (Hash(col, row, frame) - 0.5f));
                pixels[(row * width) + col] = new Color(colour.R * light, colour.G * light, colour.B * light);
            }
        }
    }

    /// <param name="pixel">The height of one picture row, over which the tree line's edge is smoothed.</param>
    private static Color Scene(float u, float v, float time, float pixel)
    {
        const float horizon = 0.42f;
        if (v >= horizon)
        {
            var treeTop = horizon + 0.045f + (0.035f * Noise(u * 9f, 3.5f)) + (0.012f * MathF.Sin(u * 41f));
            var trees = Scale(Trees, 0.8f + (0.4f * Noise(u * 60f, v * 60f)));
            // At the tree line cover is 0.5; half a row lower it reaches 1 and the sky is not
            // computed.
            var cover = Math.Clamp((treeTop - v) / pixel + 0.5f, 0f, 1f);
            if (cover >= 1f)
                return trees;
            return Lerp(Sky(u, v, time, horizon), trees, cover);
        }

        return Ground(u, v, horizon);
    }

    private static Color Sky(float u, float v, float time, float horizon)
    {
        var up = MathF.Min(1f, (v - horizon) / 0.55f);
        var sky = Lerp(Haze, Zenith, MathF.Sqrt(up));
        var sunU = u - 0.76f;
        var sunV = (v - 0.8f) * 1.3f;
        var glow = MathF.Exp(-((sunU * sunU) + (sunV * sunV)) * 60f);
        var cloud = Clouds(u + (time * 0.012f), v);
        sky = Lerp(sky, new Color(0.96f, 0.96f, 0.95f), cloud);
        return new Color(sky.R + (glow * 0.5f), sky.G + (glow * 0.45f), sky.B + (glow * 0.3f));
    }

    private static Color Ground(float u, float v, float horizon)
    {
        var depth = horizon - v;
        var track = MathF.Abs(u - 0.5f - (0.12f * depth)) < 0.015f + (0.55f * depth);
        var ground = track ? Dirt : Grass;
        // The floor of 0.02 prevents a division by zero at the horizon and caps z at 50.
        var x = (u - 0.5f) / MathF.Max(depth, 0.02f);
        var z = 1f / MathF.Max(depth, 0.02f);
        var tuft = 0.78f + (0.35f * Noise(x * 6f, z * 2f));
        var stripe = track ? 1f : 0.92f + (0.08f * MathF.Sign(MathF.Sin(x * 1.6f)));
        return Scale(ground, tuft * stripe * (0.75f + (0.6f * depth)));
    }

    private static float Clouds(float u, float v)
    {
        var n = (0.6f * Noise(u * 5f, v * 9f)) + (0.3f * Noise(u * 11f, v * 19f)) + (0.1f * Noise(u * 23f, v * 37f));
        // Noise up to 0.52 leaves clear sky; 0.62 gives 0.3 cloud, and from 0.82 the cover stays
        // at 0.9.
        return Math.Clamp((n - 0.52f) * 3f, 0f, 0.9f);
    }

    private static Color Lerp(Color a, Color b, float t) => new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t));

    private static Color Scale(Color c, float s) => new(c.R * s, c.G * s, c.B * s);

    /// <summary>Smooth value noise in [0, 1].</summary>
    private static float Noise(float x, float y)
    {
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        // Easing flattens the slope at whole coordinates, so neighbouring cells join without a
        // crease.
        fx = fx * fx * (3f - (2f * fx));
        fy = fy * fy * (3f - (2f * fy));
        var a = Hash(ix, iy, 0);
        var b = Hash(ix + 1, iy, 0);
        var c = Hash(ix, iy + 1, 0);
        var d = Hash(ix + 1, iy + 1, 0);
        return a + ((b - a) * fx) + ((c - a) * fy) + ((a - b - c + d) * fx * fy);
    }

    private static float Hash(int x, int y, int z)
    {
        // Needs unchecked arithmetic, as the products overflow int and must wrap. Noise passes z
        // as 0 to keep its pattern fixed, while the grain passes the frame number.
        var h = (uint)((x * 374761393) + (y * 668265263) + (z * 2147483647));
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / 16777215f;
    }
}
