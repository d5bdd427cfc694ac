/*
 * Runs one replay whose first screenshot line points at a text file made beforehand and whose next
 * two write the same new picture. The test then reads the files and the run's text to see which
 * saves were made.
 */
namespace Armorer.WindowTests;

/// <summary>A replay's screenshot lines in the running game: another program's file is left alone, said once, and the run goes on.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenshotReplayTests(VirtualDisplay display)
{
    [WindowFact]
    public void A_screenshot_line_aimed_at_a_foreign_file_leaves_it_and_says_so_once()
    {
        using var folder = new Game.Folder();
        var foreign = folder.File("notes.png");
        File.WriteAllText(foreign, "not a picture of the game");
        var script = folder.File("replay.txt");
        File.WriteAllLines(script,
        [
            "3 screenshot " + foreign,
            "5 screenshot " + folder.File("mine.png"),
            "7 screenshot " + folder.File("mine.png"),
            "9 quit",
        ]);

        var result = Game.Run(display.Name, "--scene", "Calibration", "--mute", "--data-dir", folder.File("data"), "--script", script);

        // A refused screenshot line does not change the exit code.
        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Equal("not a picture of the game", File.ReadAllText(foreign));
        Assert.Single(result.Errors.Split('\n'), line => line.Contains("could not save the screenshot", StringComparison.Ordinal));
        Assert.Equal(1280, PngImage.Load(folder.File("mine.png")).Width);
        // Both saves of mine.png are reported, so a picture the run wrote itself may be written
        // over.
        Assert.Equal(2, result.Output.Split('\n').Count(line => line.Contains("mine.png", StringComparison.Ordinal)));
    }
}
