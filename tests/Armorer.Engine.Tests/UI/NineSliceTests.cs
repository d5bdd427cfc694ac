/*
 * Checks how NineSlice.Cut divides a sprite and its target rectangle into nine matching source and
 * destination pieces. It works on plain rectangles, so no host or canvas is needed; the caller
 * supplies the array that receives the result. Pieces run left to right and bottom to top: 0 is
 * the bottom left corner, 4 the middle and 8 the top right corner.
 */
using System.Numerics;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class NineSliceTests
{
    [Fact]
    public void Corners_keep_their_size_and_edges_and_middle_stretch_over_the_rest()
    {
        var pieces = new (Rect Source, Rect Dest)[9];
        // A 32 x 32 sprite at (64, 0) in its atlas, borders 4 left, 6 bottom, 8 right, 10 top, drawn at twice its pixels.
        NineSlice.Cut(new Rect(100f, 50f, 300f, 120f), new Rect(64f, 0f, 32f, 32f), new Vector4(4f, 6f, 8f, 10f), 2f, pieces);

        Assert.Equal((new Rect(64f, 0f, 4f, 6f), new Rect(100f, 50f, 8f, 12f)), pieces[0]);
        // Borders are scaled by 2 only in the destination. The source middle is 32 - 4 - 8 = 20 by
        // 32 - 6 - 10 = 16, and it stretches to 276 by 88.
        Assert.Equal((new Rect(68f, 6f, 20f, 16f), new Rect(108f, 62f, 300f - 8f - 16f, 120f - 12f - 20f)), pieces[4]);
        Assert.Equal((new Rect(88f, 22f, 8f, 10f), new Rect(400f - 16f, 170f - 20f, 16f, 20f)), pieces[8]);
        // Neighbours meet without a gap and the whole covers the rectangle.
        Assert.Equal(pieces[0].Dest.XMax, pieces[1].Dest.X);
        Assert.Equal(pieces[1].Dest.YMax, pieces[4].Dest.Y);
        Assert.Equal(300f * 120f, pieces.Sum(p => p.Dest.Width * p.Dest.Height), 2);
    }

    [Fact]
    public void Borders_wider_than_the_rectangle_shrink_in_proportion_and_leave_no_middle()
    {
        var pieces = new (Rect Source, Rect Dest)[9];
        NineSlice.Cut(new Rect(0f, 0f, 12f, 100f), new Rect(0f, 0f, 32f, 32f), new Vector4(10f, 10f, 20f, 10f), 1f, pieces);

        // Left and right ask for 10 + 20 = 30 in a width of 12, so both shrink by 0.4 to 4 and 8.
        // The height has room for its borders, so they stay at 10: each axis is scaled on its own.
        Assert.Equal(4f, pieces[0].Dest.Width, 4);
        Assert.Equal(0f, pieces[1].Dest.Width, 4);
        Assert.Equal(8f, pieces[2].Dest.Width, 4);
        Assert.Equal(10f, pieces[0].Dest.Height, 4);
        // An array with fewer than nine places is refused with an exception.
        Assert.Throws<ArgumentException>(() => NineSlice.Cut(default, default, default, 1f, new (Rect, Rect)[8]));
    }
}
