/*
 * Runs the game once for each gun id, takes one screenshot and measures the gun in it without a
 * reference picture. Samples that differ enough from a corner pixel count as the gun; their
 * extent, number and shades then show whether it is whole, side-on and lit.
 */
namespace Armorer.WindowTests;

/// <summary>Every catalogue gun, side-on at its default camera distance, as the activity scene frames it.</summary>
[Collection(WindowCollection.Name)]
public sealed class GunSideViewTests(VirtualDisplay display)
{
    public static TheoryData<string> Ids => ["0", "1", "2", "3", "4", "5", "6"];

    [WindowTheory]
    [MemberData(nameof(Ids))]
    public void Each_gun_stands_whole_and_lit_across_the_middle_of_the_window(string id)
    {
        using var folder = new Game.Folder();
        var file = folder.File($"gun{id}.png");
        var result = Game.Run(display.Name, "--scene", "GunCatalogue", "--gun", id, "--data-dir", folder.File("data"), "--screenshot", file, "--frames", "20");
        Assert.True(result.ExitCode == 0, result.Errors);

        var shot = PngImage.Load(file);
        // One pixel near the corner stands for the whole backdrop, so the gun must not reach it
        // and the backdrop must be close to uniform.
        var background = shot[2, 2];
        // The limits start at the opposite edges, so the first covered sample replaces them.
        int left = shot.Width, right = 0, top = shot.Height, bottom = 0, covered = 0, samples = 0;
        var shades = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < shot.Height; y += 4)
        {
            for (var x = 0; x < shot.Width; x += 4)
            {
                samples++;
                var c = shot[x, y];
                // The three channel differences are added: a sample 10 off in each channel scores
                // 30 and counts, one 5 off scores 15 and does not.
                if (Distance(c, background) < 24)
                    continue;
                covered++;
                shades.Add(c);
                (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
            }
        }

        // A gun seen from the side: wide rather than tall, inside the frame, shaded rather than flat.
        Assert.InRange(covered, samples / 100, samples / 2);
        Assert.True(right - left > shot.Width * 0.25, $"gun {id} spans only {right - left} px");
        Assert.True(right - left > bottom - top, $"gun {id} is taller than it is long");
        // In a picture 1280 wide the last sampled column is 1276, so this requires both outermost
        // sampled columns to be free of the gun.
        Assert.True(left > 0 && right < shot.Width - 4, $"gun {id} is cut off at the sides");
        Assert.True(shades.Count > 20, $"gun {id} shows only {shades.Count} shades");
    }

    private static int Distance((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
