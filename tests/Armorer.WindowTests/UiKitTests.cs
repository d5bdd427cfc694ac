namespace Armorer.WindowTests;

/// <summary>
/// The interface kit scene at 1280x720 (canvas units are pixels): a grid of gun icons scrolled 70
/// up so the first row is cut by the view's top edge at y 100 (from the top), the second tile's
/// live 3D model centred on that edge, a camera's live view, and a modal pop-up that opens first.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UiKitTests(VirtualDisplay display)
{
    private static readonly (byte, byte, byte) Tile = (51, 59, 71);
    private static readonly (byte, byte, byte) Lens = (41, 51, 61);

    [WindowFact]
    public void Icons_fill_the_tiles_the_tile_model_stops_at_the_view_edge_and_the_pop_up_dims_the_screen()
    {
        using var folder = new Game.Folder();
        var open = folder.File("open.png");
        var closed = folder.File("closed.png");
        var script = folder.File("kit.txt");
        File.WriteAllLines(script, ["20 screenshot " + open, "22 click KitCancelButton", "40 screenshot " + closed, "41 quit"]);
        var result = Game.Run(display.Name, "--scene", "UiKit", "--data-dir", folder.File("data"), "--mute", "--script", script);
        Assert.True(result.ExitCode == 0, result.Errors);
        var shot = PngImage.Load(closed);

        // An icon: the second row's second tile (x 235..415, y 214..384) shows many pixels that are not the tile.
        Assert.True(CountUnlike(shot, Tile, 245, 225, 405, 330) > 1500, "no icon in the Longreach tile");

        // The model in the second tile (x 235..415) shows just below the view's top edge and never above it.
        Assert.True(CountUnlike(shot, Tile, 245, 101, 405, 150) > 40, "no model below the edge");
        var card = shot[320, 92];
        Assert.Equal(0, CountUnlike(shot, card, 240, 88, 410, 99));

        // The live view is a render texture: its corner is the lens camera's background.
        Assert.True(Distance(shot[866, 240], Lens) < 12, $"live view corner {shot[866, 240]}");

        // Open, the pop-up dims what lies beside it.
        var dimmed = PngImage.Load(open)[300, 300];
        Assert.True(Sum(dimmed) < Sum(shot[300, 300]) * 0.7, $"{dimmed} is not darker than {shot[300, 300]}");
    }

    private static int CountUnlike(PngImage shot, (byte R, byte G, byte B) colour, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                if (Distance(shot[x, y], colour) > 24)
                    count++;
            }
        }

        return count;
    }

    private static int Sum((byte R, byte G, byte B) c) => c.R + c.G + c.B;

    private static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
