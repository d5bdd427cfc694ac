/*
 * Checks how command-line options and replay scripts are parsed, mostly by calling the parsers
 * directly. Accepted input is compared with the resulting options or commands, and refused input
 * must throw a UsageException whose message names the fault. The last test starts the game itself
 * to see how such an error reaches the exit code and error output.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Launch;
using Armorer.Replay;

namespace Armorer.WindowTests;

/// <summary>Option and replay-script parsing, without a window.</summary>
public sealed class CommandLineTests
{
    [Fact]
    public void Options_parse_with_defaults_that_follow_the_screenshot()
    {
        var o = LaunchOptions.Parse(["--scene", "Calibration", "--seed", "-7", "--screenshot", "a.png", "--mute", "--fullscreen"]);
        Assert.Equal(("Calibration", -7, "a.png", true, true), (o.Scene, o.Seed, o.Screenshot, o.Mute, o.FullScreen));
        // No --frames was given, so the screenshot brings its own default count. Without options
        // the count is 0, as checked below.
        Assert.Equal(LaunchOptions.DefaultScreenshotFrames, o.Frames);
        Assert.True(o.Deterministic);

        var plain = LaunchOptions.Parse([]);
        Assert.Equal((0, false, 1), (plain.Frames, plain.Deterministic, plain.ScreenshotScale));
        Assert.False(LaunchOptions.Parse(["--fullscreen", "--windowed"]).FullScreen);
        Assert.Null(plain.AntiAliasing);
        Assert.False(plain.TimeStart);
        Assert.True(LaunchOptions.Parse(["--time-start"]).TimeStart);
        Assert.Equal(AntiAliasing.Best, LaunchOptions.Parse(["--anti-aliasing", "best"]).AntiAliasing);
        Assert.Contains("off, fast or best", Assert.Throws<UsageException>(() => LaunchOptions.Parse(["--anti-aliasing", "4x"])).Message);
        Assert.Equal(2, LaunchOptions.Parse(["--slot", "2"]).Slot);
        Assert.Null(plain.Slot);
        // Parsing only refuses negative slots. The upper limit is reported per gun, so
        // SlotChoice.Check tests it separately: it returns null when the slot is fine and a
        // message otherwise, with 4 as the last slot of gun 1.
        Assert.Contains("at least 0", Assert.Throws<UsageException>(() => LaunchOptions.Parse(["--slot", "-1"])).Message);
        Assert.Null(SlotChoice.Check("1", 4));
        Assert.Contains("0 to 4 for gun '1'", SlotChoice.Check("1", 5));
        Assert.Null(SlotChoice.Check(null, null));
    }

    [Fact]
    public void Script_lines_become_commands_in_frame_order()
    {
        // The lines are out of order on purpose. Finger 0 goes up in the first command line but
        // down in the second, so fingers can only be checked after sorting by frame.
        var script = ReplayScript.Parse(
        [
            "# comment",
            "",
            "5 up",
            "2 down 10.5 20",
            "3 move -4 2",
            "3 key LeftArrow",
            "2 down 30 20 1",
            "4 up 1",
            "6 type hello world",
            "7 screenshot out dir/a.png",
        ]);
        var c = script.Commands;
        // Comment and blank lines leave no command. Lines of the same frame keep their written
        // order, so finger 0 goes down before finger 1 in frame 2.
        Assert.Equal([2, 2, 3, 3, 4, 5, 6, 7], c.Select(x => x.Frame));
        Assert.Equal(new ReplayCommand(2, ReplayAction.Down, 0, new Vector2(10.5f, 20f)), c[0]);
        Assert.Equal(1, c[1].Finger);
        Assert.Equal(new Vector2(-4f, 2f), c[2].Point);
        Assert.Equal(KeyCode.LeftArrow, c[3].Key);
        Assert.Equal("hello world", c[6].Text);
        Assert.Equal("out dir/a.png", c[7].Text);
    }

    [Fact]
    public void Elements_are_clicked_and_held_by_name_while_key_names_still_hold_keys()
    {
        // The word after hold decides the action: LeftControl is a key name and gives Hold, while
        // FireButton is not and gives HoldElement. The later up lifts the finger that pressed the
        // element, not the key.
        var c = ReplayScript.Parse(["1 wait ready", "2 click FireModeButton", "3 hold LeftControl", "4 hold FireButton", "9 up", "10 release LeftControl"]).Commands;

        Assert.Equal(
            [ReplayAction.WaitReady, ReplayAction.Click, ReplayAction.Hold, ReplayAction.HoldElement, ReplayAction.Up, ReplayAction.Release],
            c.Select(x => x.Action));
        Assert.Equal(("FireModeButton", KeyCode.LeftControl, "FireButton"), (c[1].Text, c[2].Key, c[3].Text));
        // Without fractions the touch goes to the middle of the element.
        Assert.Equal(new Vector2(0.5f), c[1].Point);
        // Element names may contain spaces and slashes, so only the two numbers at the end are
        // taken as the point.
        var at = ReplayScript.Parse(["1 click Main UI/Panel/Slider 0.25 1"]).Commands[0];
        Assert.Equal(("Main UI/Panel/Slider", new Vector2(0.25f, 1f)), (at.Text, at.Point));
    }

    /// <summary>
    /// Each text is split at its line breaks before parsing. The two-line cases show that finger
    /// state carries over: holding an element occupies finger 0, while holding a key does not.
    /// </summary>
    [Theory]
    [InlineData("x down 1 2", "script:1: frame 'x' is not a whole number")]
    [InlineData("0 up", "frames count from 1")]
    [InlineData("1 jump", "unknown command 'jump'")]
    [InlineData("1 key Sideways", "unknown key 'Sideways'")]
    [InlineData("1 down 5", "expected two numbers")]
    [InlineData("1 move 1 1", "finger 0 is not down")]
    [InlineData("1 down 1 1\n2 down 3 3", "finger 0 is already down")]
    [InlineData("1 type", "expected text")]
    [InlineData("1 hold FireButton\n2 hold AimButton", "finger 0 is already down")]
    [InlineData("1 down 5 5\n2 click FireButton", "finger 0 is already down")]
    [InlineData("1 hold LeftControl\n2 up", "finger 0 is not down")]
    [InlineData("1 wait loaded", "only 'wait ready' is known")]
    [InlineData("1 click", "expected an element name")]
    [InlineData("1 click Slider 1.5 0", "fraction '1.5' is not between 0 and 1")]
    [InlineData("1 hold Slider 0.5", "expected two fractions")]
    [InlineData("1 screenshot a\0b.png", "NUL")]
    public void Broken_scripts_name_the_line_and_the_fault(string text, string message)
    {
        var e = Assert.Throws<UsageException>(() => ReplayScript.Parse(text.Split('\n')));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_a_usage_error()
    {
        using var folder = new Game.Folder();
        var file = folder.File("plain");
        File.WriteAllText(file, "x");

        // No display is named, so the bad folder has to be refused before a window is needed.
        var result = Game.Run(null, "--data-dir", file);

        Assert.Equal(Launcher.UsageError, result.ExitCode);
        Assert.Contains($"--data-dir '{file}' is not a folder", result.Errors);
        Assert.Contains("usage:", result.Errors);
        // Lines of a .NET stack trace begin this way, so the user must see a message and the usage
        // text, not an unhandled exception.
        Assert.DoesNotContain("   at ", result.Errors);
        // The refusal must leave the file's content as it was.
        Assert.Equal("x", File.ReadAllText(file));
    }
}
