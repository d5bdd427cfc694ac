namespace Armorer.WindowTests;

/// <summary>The range in the window: the gun held at the hip and brought up onto the sight line.</summary>
[Collection(WindowCollection.Name)]
public sealed class RangeViewTests(VirtualDisplay display)
{
    [WindowFact]
    public void The_gun_is_held_at_the_lower_right_and_aiming_brings_it_up_the_middle()
    {
        using var folder = new Game.Folder();
        var hip = folder.File("hip.png");
        var aimed = folder.File("aimed.png");
        var script = folder.File("range.txt");
        File.WriteAllLines(script, ["1 wait ready", "30 screenshot " + hip, "31 click AimButton", "80 screenshot " + aimed, "81 quit"]);
        var result = Game.Run(display.Name, "--mute", "--scene", "ShootingRange", "--gun", "1", "--data-dir", folder.File("data"), "--script", script);
        Assert.True(result.ExitCode == 0, result.Errors);

        // Below the crosshair lies the lit concrete of the lane at the hip; aimed, the gun's dark
        // receiver runs up the middle to the sights.
        var atHip = Dark(PngImage.Load(hip));
        var atSights = Dark(PngImage.Load(aimed));
        Assert.True(atHip < 0.2, $"{atHip:P0} of the middle below the crosshair is dark at the hip");
        Assert.True(atSights > 0.6, $"{atSights:P0} of the middle below the crosshair is dark when aimed");
    }

    /// <summary>The share of dark pixels in a column under the middle of the window, above the panels.</summary>
    private static double Dark(PngImage shot)
    {
        int dark = 0, all = 0;
        for (var y = shot.Height / 2 + 60; y < shot.Height - 150; y += 3)
        {
            for (var x = shot.Width / 2 - 15; x <= shot.Width / 2 + 15; x += 3)
            {
                all++;
                var (r, g, b) = shot[x, y];
                if (r + g + b < 150)
                    dark++;
            }
        }

        return (double)dark / all;
    }
}
