namespace Armorer.WindowTests;

/// <summary>The furniture painted in the explorer, saved in a slot, wears its paint when a new run opens that slot.</summary>
[Collection(WindowCollection.Name)]
public sealed class PaintWindowTests(VirtualDisplay display)
{
    private static void Play(Game.Folder folder, VirtualDisplay display, string slot, params string[] lines)
    {
        var script = folder.File("script.txt");
        File.WriteAllLines(script, lines);
        var result = Game.Run(display.Name, "--mute", "--gun", "0", "--slot", slot, "--data-dir", folder.File("data"), "--script", script);
        Assert.True(result.ExitCode == 0, result.Errors);
    }

    /// <summary>Pixels near white: the snow paint, where the plain gun has hardly any.</summary>
    private static int Snowy(string png)
    {
        var image = PngImage.Load(png);
        var count = 0;
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 200 && g > 200 && b > 200)
                    count++;
            }
        }

        return count;
    }

    // A yes to the save prompt opens the slots; the build is saved into slot 2 under a name there.
    [WindowFact]
    public void Camouflage_painted_snow_and_saved_in_slot_two_comes_back_painted_in_a_new_run()
    {
        using var folder = new Game.Folder();
        List<string> lines = ["1 wait ready", "2 click ConsentNoButton", "3 wait ready", "10 click BuildButton", "50 click PartButton_Wood"];
        for (var i = 0; i < 4; i++)
            lines.Add($"{100 + i * 60} key RightArrow");
        lines.Add("350 click EquipButton");
        for (var tint = 0; tint < 4; tint++)
        {
            lines.Add($"{400 + tint * 50} click PaintTile_{tint}");
            lines.Add($"{430 + tint * 50} click Swatch_12");
        }

        lines.AddRange(["620 click PaintDoneButton", "660 click ApplyPaintButton", "700 click BackButton", "760 click BackButton", "820 click PopUpYesButton",
            "860 click SlotName2", "861 type Snow", "870 click SaveSlotButton2", "910 click PopUpNoButton", "940 quit"]);
        Play(folder, display, "2", [.. lines]);

        var prefs = File.ReadAllText(folder.File(Path.Combine("data", "prefs.json")));
        Assert.Contains("Camouflage", prefs, StringComparison.Ordinal);

        var painted = folder.File("slot2.png");
        var plain = folder.File("slot0.png");
        Play(folder, display, "2", "1 wait ready", $"30 screenshot {painted}", "40 quit");
        Play(folder, display, "0", "1 wait ready", $"30 screenshot {plain}", "40 quit");

        var (snow, none) = (Snowy(painted), Snowy(plain));
        Assert.True(snow > none + 3000, $"{snow} near-white pixels with the snow paint, {none} without");
    }
}
