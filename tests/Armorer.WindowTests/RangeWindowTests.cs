namespace Armorer.WindowTests;

/// <summary>The range played in the window with the activity's gun, from the range button to the game-over panel and back.</summary>
[Collection(WindowCollection.Name)]
public sealed class RangeWindowTests(VirtualDisplay display)
{
    [WindowFact]
    public void A_level_played_from_the_activity_runs_out_to_the_game_over_panel_which_leads_back_to_the_workshop()
    {
        using var folder = new Game.Folder();
        var script = folder.File("range.txt");
        var over = folder.File("over.png");
        var lines = new List<string> { "1 wait ready", "2 click ConsentNoButton", "3 wait ready", "20 click RangeButton", "21 wait ready" };
        // A few rounds down range as the targets come; the level runs its 30 s whatever they hit.
        for (var i = 0; i < 6; i++)
            lines.Add($"{60 + (i * 40)} click FireButton");
        lines.AddRange([$"1880 screenshot {over}", "1890 click MenuButton", "1891 wait ready", "1900 quit"]);
        File.WriteAllLines(script, lines);
        var data = folder.File("data");

        var result = Game.Run(display.Name, "--mute", "--gun", "0", "--seed", "5", "--data-dir", data, "--script", script);

        // The script clicks the game-over panel's button by name: a level that never ended would stop it there.
        Assert.True(result.ExitCode == 0, result.Errors);
        var stored = string.Concat(Directory.GetFiles(data, "data_*_file.json").Select(File.ReadAllText));
        Assert.Contains("BestGp0Lvl1", stored, StringComparison.Ordinal);
        // The dialog covers the middle of the range with its dark card.
        var picture = PngImage.Load(over);
        var dark = 0;
        var samples = 0;
        for (var y = 200; y < 520; y += 8)
        {
            for (var x = 200; x < 1080; x += 8)
            {
                var (r, g, b) = picture[x, y];
                dark += r < 60 && g < 60 && b < 70 ? 1 : 0;
                samples++;
            }
        }

        Assert.True(dark > samples / 2, $"only {dark} of {samples} pixels dark where the game-over dialog stands");
    }
}
