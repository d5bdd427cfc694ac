using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// Cuts a sprite with borders into nine pieces for a rectangle: corners at the borders' size,
/// edges stretched along, the middle stretched both ways. Borders that do not fit the rectangle
/// shrink in proportion, so a small panel still shows both of its edges.
/// </summary>
public static class NineSlice
{
    /// <summary>
    /// Fills <paramref name="pieces"/> (nine, bottom row first, left to right) with the source
    /// region in texture pixels and the destination in the space of <paramref name="dest"/>;
    /// <paramref name="borderScale"/> turns texture pixels into that space. Pieces of zero size
    /// are left in, for the caller to skip.
    /// </summary>
    public static void Cut(Rect dest, Rect region, Vector4 border, float borderScale, Span<(Rect Source, Rect Dest)> pieces)
    {
        if (pieces.Length < 9)
            throw new ArgumentException("Nine pieces are needed.", nameof(pieces));
        var left = border.X * borderScale;
        var bottom = border.Y * borderScale;
        var right = border.Z * borderScale;
        var top = border.W * borderScale;
        var shrinkX = left + right > dest.Width && left + right > 0f ? dest.Width / (left + right) : 1f;
        var shrinkY = bottom + top > dest.Height && bottom + top > 0f ? dest.Height / (bottom + top) : 1f;
        Span<float> sx = [region.X, region.X + border.X, region.XMax - border.Z, region.XMax];
        Span<float> sy = [region.Y, region.Y + border.Y, region.YMax - border.W, region.YMax];
        Span<float> dx = [dest.X, dest.X + left * shrinkX, dest.XMax - right * shrinkX, dest.XMax];
        Span<float> dy = [dest.Y, dest.Y + bottom * shrinkY, dest.YMax - top * shrinkY, dest.YMax];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                pieces[row * 3 + column] = (
                    new Rect(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]),
                    new Rect(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]));
            }
        }
    }
}
