namespace Armorer.WindowTests;

/// <summary>The game as a player first starts it: the consent question, then through the loading screen into the gun activity.</summary>
[Collection(WindowCollection.Name)]
public sealed class ActivityStartTests(VirtualDisplay display)
{
    [WindowFact]
    public void A_plain_start_loads_the_gun_activity_with_its_gun_and_fire_button()
    {
        using var folder = new Game.Folder();
        var loading = folder.File("loading.png");
        var script = folder.File("start.txt");
        // The consent dialog's Yes button, bottom right of the centred dialog.
        File.WriteAllLines(script, ["3 screenshot " + folder.File("consent.png"), "5 click ConsentYesButton", "10 screenshot " + loading, "160 screenshot " + folder.File("activity.png"), "161 quit"]);
        var result = Game.Run(display.Name, "--data-dir", folder.File("data"), "--script", script);
        Assert.True(result.ExitCode == 0, result.Errors);

        var consent = PngImage.Load(folder.File("consent.png"));
        var yes = consent[800, consent.Height - 236];
        Assert.True(yes.R > 180 && yes.G > 120 && yes.B < 90, $"no amber Yes button on the consent question: {yes}");

        // Then the loading bar's amber fill on the dark loading screen.
        var first = PngImage.Load(loading);
        Assert.Contains(Row(first, first.Height / 2 + 30), c => c.R > 180 && c.G > 120 && c.B < 90);

        // Then the activity: the big red FIRE button (dimmed while the safety is on) at the bottom right,
        // and the gun across the middle.
        var shot = PngImage.Load(folder.File("activity.png"));
        var fire = shot[shot.Width - 200, shot.Height - 120];
        Assert.True(fire.R > fire.G + 25 && fire.R > fire.B + 25, $"no red FIRE button: {fire}");
        var background = shot[640, 200];
        Assert.True(Row(shot, shot.Height / 2 - 40).Count(c => Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B) > 60) > shot.Width / 4,
            "no gun across the middle of the window");
    }

    private static List<(byte R, byte G, byte B)> Row(PngImage image, int y)
    {
        var row = new List<(byte, byte, byte)>(image.Width);
        for (var x = 0; x < image.Width; x++)
            row.Add(image[x, y]);
        return row;
    }
}
