namespace Armorer.Content.Kit;

/// <summary>
/// Value noise on a lattice that wraps around, so textures made from it tile without a seam.
/// Coordinates are in texture space (0..1 covers one tile); a period counts lattice cells per tile.
/// </summary>
public static class TileableNoise
{
    /// <summary>Smoothly interpolated lattice values in 0..1.</summary>
    public static float Value(float u, float v, int periodU, int periodV, int seed)
    {
        var x = u * periodU;
        var y = v * periodV;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Fade(x - x0);
        var fy = Fade(y - y0);
        var a = Lattice(x0, y0, periodU, periodV, seed);
        var b = Lattice(x0 + 1, y0, periodU, periodV, seed);
        var c = Lattice(x0, y0 + 1, periodU, periodV, seed);
        var d = Lattice(x0 + 1, y0 + 1, periodU, periodV, seed);
        var bottom = a + (b - a) * fx;
        var top = c + (d - c) * fx;
        return bottom + (top - bottom) * fy;
    }

    /// <summary>Octaves of doubling period and halving weight, normalised to 0..1.</summary>
    public static float Fractal(float u, float v, int period, int octaves, int seed, float aspect = 1f)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            var p = period << o;
            sum += Value(u, v, p, Math.Max(1, (int)(p * aspect)), seed + o * 7919) * weight;
            total += weight;
            weight *= 0.5f;
        }

        return sum / total;
    }

    /// <summary>A repeatable hash of integers to 0..1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)x * 0x8da6b343u ^ (uint)y * 0xd8163841u ^ (uint)seed * 0xcb1ab31fu;
            h ^= h >> 15;
            h *= 0x2c1b3c6du;
            h ^= h >> 12;
            h *= 0x297a2d39u;
            h ^= h >> 15;
            return (h >> 8) / 16777216f;
        }
    }

    private static float Lattice(int x, int y, int periodU, int periodV, int seed) =>
        Hash(Wrap(x, periodU), Wrap(y, periodV), seed);

    private static int Wrap(int i, int period)
    {
        var m = i % period;
        return m < 0 ? m + period : m;
    }

    private static float Fade(float t) => t * t * (3f - 2f * t);
}
