using System.Text.Json;

namespace Armorer.WindowTests;

/// <summary>The tap game played in the window: taps drop the target, its drops are tapped up, a boost is bought.</summary>
[Collection(WindowCollection.Name)]
public sealed class RattleshotWindowTests(VirtualDisplay display)
{
    // Where the scene's drops can land, in script pixels (from the bottom-left).
    private static readonly (int X, int Y)[] DropPoints = [(470, 400), (600, 510), (730, 380), (520, 250), (680, 270), (810, 490)];

    [WindowFact]
    public void Three_taps_drop_the_first_target_and_its_drops_pay_into_the_balances()
    {
        using var folder = new Game.Folder();
        var script = folder.File("play.txt");
        var shot = folder.File("play.png");
        var lines = new List<string>();
        // Both guns hit on each tap, spaced past the slower gun's interval.
        for (var i = 0; i < 3; i++)
            lines.AddRange([$"{20 + i * 24} down 640 200", $"{21 + i * 24} up"]);
        for (var i = 0; i < DropPoints.Length; i++)
            lines.AddRange([$"{100 + i * 4} down {DropPoints[i].X} {DropPoints[i].Y}", $"{101 + i * 4} up"]);
        lines.AddRange(["140 screenshot " + shot, "141 quit"]);
        File.WriteAllLines(script, lines);
        var data = folder.File("data");

        var result = Game.Run(display.Name, "--scene", "Rattleshot", "--mute", "--data-dir", data, "--script", script);

        Assert.True(result.ExitCode == 0, result.Errors);
        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        Assert.True(prefs.RootElement.GetProperty("Coins").GetProperty("int").GetInt32() > 1500, "no coin drop was collected");
        Assert.True(prefs.RootElement.GetProperty("Diamonds").GetProperty("int").GetInt32() > 0, "no diamond drop was collected");
        // The target's red rings stand on the right of the range, under the sky.
        var picture = PngImage.Load(shot);
        var red = 0;
        var samples = 0;
        for (var y = 200; y < 490; y += 4)
        {
            for (var x = 880; x < 1180; x += 4)
            {
                var (r, g, b) = picture[x, y];
                red += r > 180 && g < 110 && b < 110 ? 1 : 0;
                samples++;
            }
        }

        Assert.True(red > samples / 5, $"only {red} of {samples} pixels red where the target stands");
    }
}
