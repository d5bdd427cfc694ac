/*
 * Runs the game through Game.Run and judges it only by what a run leaves behind: its exit code,
 * its output and error text, and the files in a folder made for that test. A scripted test first
 * writes a replay script of numbered actions in rising order, ending in quit, and then reads the
 * PNG files the script asked for. Runs without a script are bounded by --frames or are expected to
 * stop at the command line. The window tests share the collection's display, except the F11 test,
 * which makes a larger one of its own.
 */
namespace Armorer.WindowTests;

/// <summary>The executable as a player or a script starts it: the first scene, replays, F12, exit codes.</summary>
[Collection(WindowCollection.Name)]
public sealed class GameRunTests(VirtualDisplay display)
{
    [WindowFact]
    public void Past_the_consent_question_the_first_scene_fills_the_window_with_a_lit_picture()
    {
        // Each test has its own folder, disposed at the end, and keeps the game's data directory
        // inside it, so settings saved by one test cannot reach another.
        using var folder = new Game.Folder();
        var file = folder.File("first.png");
        var script = folder.File("answer.txt");
        // The consent dialog's Yes button; then the scene it leads to.
        File.WriteAllLines(script, ["1 wait ready", "2 click ConsentYesButton", "150 screenshot " + file, "151 quit"]);
        var result = Game.Run(display.Name, "--data-dir", folder.File("data"), "--script", script);
        // The exit code is checked before the picture is opened, so a failed run reports the
        // game's own error text instead of a missing file.
        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.Contains(file, result.Output);

        var shot = PngImage.Load(file);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        var colours = new Dictionary<(byte, byte, byte), int>();
        var samples = 0;
        // Every eighth pixel both ways is enough: 1280 by 720 gives 160 by 90, or 14,400 samples.
        for (var y = 0; y < shot.Height; y += 8)
        {
            for (var x = 0; x < shot.Width; x += 8)
            {
                // A colour not seen before counts from 0, so its first sample stores 1.
                colours[shot[x, y]] = colours.GetValueOrDefault(shot[x, y]) + 1;
                samples++;
            }
        }

        // Shaded surfaces over a good part of the window, not one flat clear colour.
        Assert.True(colours.Count > 20, $"only {colours.Count} colours in the picture");
        // With 14,400 samples the commonest colour must stay under 8,640.
        Assert.True(colours.Values.Max() < samples * 0.6, "one colour covers most of the window");
    }

    [WindowFact]
    public void Replay_takes_its_screenshots_presses_F12_and_quits()
    {
        using var folder = new Game.Folder();
        var script = folder.File("replay.txt");
        // Blank of any assertion on the drag itself, the tap only has to leave the run able to
        // reach quit; the two screenshots are what is checked.
        File.WriteAllLines(script,
        [
            "# a tap, a screenshot, the screenshot key, then quit",
            "3 down 640 360",
            "4 move 20 0",
            "5 up",
            "6 screenshot " + folder.File("scripted.png"),
            "8 key F12",
            "12 quit",
        ]);
        var data = folder.File("data");
        var result = Game.Run(display.Name, "--scene", "Calibration", "--data-dir", data, "--script", script);

        Assert.True(result.ExitCode == 0, result.Errors);
        var scripted = PngImage.Load(folder.File("scripted.png"));
        Assert.Equal((1280, 720), (scripted.Width, scripted.Height));
        // The F12 picture goes to Screenshots under the data directory, while the scripted one
        // goes to the path it names. Exactly one file here shows that the key saved once and that
        // the scripted picture did not land here too.
        var saved = Assert.Single(Directory.GetFiles(Path.Combine(data, "Screenshots"), "*.png"));
        Assert.Equal(1280, PngImage.Load(saved).Width);
    }

    [WindowFact]
    public void Clicking_fire_puffs_smoke_from_the_muzzle()
    {
        using var folder = new Game.Folder();
        var script = folder.File("fire.txt");
        File.WriteAllLines(script, ["10 click " + Armorer.Content.Showroom.ShowroomExtras.FireButton, "30 screenshot " + folder.File("fired.png"), "31 quit"]);
        // Through the edge filter, which must keep the smoke's blend (it once drew it dark).
        var fired = Game.Run(display.Name, "--scene", "Showroom", "--seed", "3", "--mute", "--anti-aliasing", "fast", "--data-dir", folder.File("data"), "--script", script);
        Assert.True(fired.ExitCode == 0, fired.Errors);
        // The same script path is reused, which works because the first run has already ended.
        // Scene, seed, filter and screenshot number stay the same, so the click is the only
        // difference in what the two runs are told.
        File.WriteAllLines(script, ["30 screenshot " + folder.File("still.png"), "31 quit"]);
        var still = Game.Run(display.Name, "--scene", "Showroom", "--seed", "3", "--mute", "--anti-aliasing", "fast", "--data-dir", folder.File("data"), "--script", script);
        Assert.True(still.ExitCode == 0, still.Errors);

        // The muzzle is at the right of the view; a shot's puff brightens the air around it.
        Assert.True(Brightness(folder.File("fired.png")) > Brightness(folder.File("still.png")) * 1.05, "more smoke after the shot");
    }

    /// <summary>
    /// Adds up all three channels over a fixed block of 250 by 300 pixels. The sum is not divided
    /// by the area, so it only means something against another picture of the same layout, and the
    /// picture must be at least 1200 by 450.
    /// </summary>
    private static long Brightness(string file)
    {
        var shot = PngImage.Load(file);
        long sum = 0;
        for (var y = 150; y < 450; y++)
        {
            for (var x = 950; x < 1200; x++)
            {
                var p = shot[x, y];
                sum += p.R + p.G + p.B;
            }
        }

        return sum;
    }

    [XvfbFact]
    public void F11_fills_the_monitor_and_gives_the_window_back()
    {
        // The monitor has to be larger than the 1280 by 720 window, or the full-screen picture and
        // the restored one would have the same size and prove nothing.
        using var wide = VirtualDisplay.Own(1920, 1080);
        using var folder = new Game.Folder();
        var script = folder.File("f11.txt");
        // Each picture is taken well after its key press, 15 and 19 counts later, which leaves the
        // window time to change size.
        File.WriteAllLines(script, ["5 key F11", "20 screenshot " + folder.File("full.png"), "21 key F11", "40 screenshot " + folder.File("back.png"), "41 quit"]);
        var result = Game.Run(wide.Name, "--mute", "--scene", "Calibration", "--data-dir", folder.File("data"), "--script", script);
        Assert.True(result.ExitCode == 0, result.Errors);
        var full = PngImage.Load(folder.File("full.png"));
        var back = PngImage.Load(folder.File("back.png"));
        Assert.Equal((1920, 1080), (full.Width, full.Height));
        Assert.Equal((1280, 720), (back.Width, back.Height));
    }

    [WindowFact]
    public void Unwritable_screenshot_says_why_and_fails_the_run()
    {
        using var folder = new Game.Folder();
        // New directories cannot be made under /proc, even by root, so this save fails whichever
        // user runs the tests.
        var result = Game.Run(display.Name, "--mute", "--frames", "2", "--data-dir", folder.File("data"), "--screenshot", "/proc/armorer/shot.png");
        // A run that fails at its work exits with 1, apart from the 2 that a bad command line
        // gives.
        Assert.Equal(1, result.ExitCode);
        Assert.Contains("could not save the screenshot /proc/armorer/shot.png", result.Errors);
    }

    [WindowFact]
    public void Missing_sound_card_is_reported_once_and_mute_opens_no_device()
    {
        // The error text is split on this notice to count it: one piece when it is absent, two
        // when it appears once, three when it appears twice. At most two pieces therefore means at
        // most one notice.
        const string notice = "no audio device could be opened";
        using var folder = new Game.Folder();
        var plain = Game.Run(display.Name, "--frames", "3", "--data-dir", folder.File("data"));
        Assert.True(plain.ExitCode == 0, plain.Errors);
        // Machines with a sound card say nothing; without one, exactly one line and no library chatter.
        Assert.True(plain.Errors.Split(notice).Length <= 2, plain.Errors);
        Assert.DoesNotContain("ALSA lib", plain.Errors);

        var muted = Game.Run(display.Name, "--frames", "3", "--mute", "--data-dir", folder.File("data"));
        Assert.True(muted.ExitCode == 0, muted.Errors);
        // Stricter than the plain run: with --mute the notice must be absent whether or not the
        // machine has a sound card.
        Assert.DoesNotContain(notice, muted.Errors);
    }

    /// <summary>
    /// The first string of each row is the expected message and the rest become the command line,
    /// so the second row runs "--frames ten".
    /// </summary>
    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("--frames takes a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--frames takes a number of at least 1", "--frames", "0")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("there is no scene 'Nowhere'", "--scene", "Nowhere")]
    [InlineData("does not exist", "--script", "/nonexistent/replay.txt")]
    [InlineData("--screenshot-scale takes 1 to 4", "--screenshot-scale", "8")]
    public void Bad_command_lines_exit_with_code_2_and_say_why(string message, params string[] args)
    {
        var result = Game.Run(null, args);
        Assert.Equal(2, result.ExitCode);
        // Only a fragment has to match, so the game may put more text around it.
        Assert.Contains(message, result.Errors);
    }
}
