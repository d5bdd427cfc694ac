/*
 * Drives the game twice through scripted input and checks the replay by the names of the elements
 * on screen and by the pixels of two screenshots. Both runs share the steps that fire a shot and
 * open the replay, then differ: one scrubs and stays open, the other steps on and leaves with
 * Escape. Run writes the script, starts the game and returns the names from its layout file, while
 * Differing compares the pictures.
 */
using System.Text.Json;

namespace Armorer.WindowTests;

/// <summary>The replay of the last shot cycle in the window: fired in slow motion, opened by its button, scrubbed and closed by name.</summary>
[Collection(WindowCollection.Name)]
public sealed class ShotReplayWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// The steps are numbered in rising order and end at 300, so those a test appends start above
    /// that. The consent click comes first because each run begins with an empty data folder.
    /// </summary>
    private static readonly string[] FireInSlowMotion =
    [
        "1 wait ready", "2 click ConsentNoButton", "3 wait ready",
        "10 click FireModeButton", "30 click FireModeButton", "50 click LoadButton",
        "120 click OptionsButton", "140 click SlowMotionSlider 0.17 0.5", "160 click CloseOptionsButton",
        "180 click FireButton", "300 click ReplayButton",
    ];

    [WindowFact]
    public void A_shot_fired_in_slow_motion_replays_scrubs_back_and_forth_and_closes_to_the_live_screen()
    {
        using var folder = new Game.Folder();
        var early = folder.File("early.png");
        var late = folder.File("late.png");
        // The late end is pictured before the early one, so the second click has to scrub
        // backwards.
        var open = Run(folder, [.. FireInSlowMotion,
            "320 click ReplaySlider 0.95 0.5", $"330 screenshot {late}",
            "340 click ReplaySlider 0.05 0.5", $"350 screenshot {early}", "360 quit"]);
        Assert.Contains("ReplaySlider", open);
        Assert.Contains("ReplayNextButton", open);
        Assert.Contains("CloseReplayButton", open);
        // The list is searched for whole names, so FireModeButton would not count as FireButton.
        Assert.DoesNotContain("FireButton", open);

        // Scrubbing moves the mechanism: the bolt and both rounds are elsewhere at the two ends.
        var changed = Differing(PngImage.Load(early), PngImage.Load(late), top: 120, bottom: 520);
        Assert.True(changed > 300, $"{changed} pixels of the gun changed between the two ends");

        var closed = Run(folder, [.. FireInSlowMotion, "320 click ReplayNextButton", "330 key Escape", "360 quit"]);
        Assert.Contains("FireButton", closed);
        Assert.Contains("ReplayButton", closed);
        Assert.DoesNotContain("ReplaySlider", closed);
    }

    /// <summary>Each run in a fresh data folder, so each starts at the consent question.</summary>
    private List<string> Run(Game.Folder folder, string[] lines)
    {
        // A new identifier per run keeps the script, layout and data of two runs in one folder
        // apart.
        var run = Guid.NewGuid().ToString("N");
        var script = folder.File(run + ".txt");
        var layout = folder.File(run + ".json");
        File.WriteAllLines(script, lines);
        var result = Game.Run(display.Name, "--mute", "--gun", "0", "--data-dir", folder.File("data-" + run), "--script", script, "--layout", layout);
        // Checked before the layout is read, so a failed run reports the game's own errors.
        Assert.True(result.ExitCode == 0, result.Errors);
        using var json = JsonDocument.Parse(File.ReadAllText(layout));
        return [.. json.RootElement.GetProperty("elements").EnumerateArray().Select(e => e.GetProperty("name").GetString()!)];
    }

    private static int Differing(PngImage a, PngImage b, int top, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                // The three channel differences are summed: 14 in each gives 42 and counts, 13 in
                // each gives 39 and does not.
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 40)
                    count++;
            }
        }

        return count;
    }
}
