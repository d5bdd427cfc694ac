/*
 * Turns the argument list into one object whose properties are set only by Parse. Parse walks the
 * list by index, and Value, Quality and Integer take that index by reference and move it onto the
 * option's value, so the loop resumes after it. An unknown option, a missing value or a number out
 * of range throws UsageException, so the caller never gets a half-filled object. The frame count
 * is settled after the loop, because its default depends on whether a screenshot was asked for.
 */
using System.Globalization;
using Armorer.Engine;

namespace Armorer.Launch;

/// <summary>The command line, parsed.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// The usage text repeats this number as plain text, so change both together.
    /// </summary>
    public const int DefaultScreenshotFrames = 60;

    public const string Usage = """
        usage: Armorer [options]
          --scene NAME             open this scene first
          --gun ID                 open this gun in this run (default: the selected gun)
          --slot N                 open build slot N of the gun (from 0; default: its last loaded slot)
          --data-dir DIR           keep the player's data in DIR
          --seed N                 seed of the random source
          --screenshot FILE        save a PNG after --frames frames, then exit
          --screenshot-scale N     screenshot at N times the window size (1 to 4, default 1)
          --frames N               run N frames, then exit (default 60 with --screenshot)
          --script FILE            replay timed touches and keys from FILE
          --layout FILE            write the touchable interface elements (JSON) on exit
          --mute                   no sound
          --time-start             print the time from launch to the first interactive activity frame, then exit
          --anti-aliasing Q        smooth edges off, fast or best in this run (default: the stored setting)
          --windowed, --fullscreen window mode (default windowed)
          --help                   print this and exit
        """;

    public string? Scene { get; private set; }

    public string? Gun { get; private set; }

    /// <summary>
    /// Null when not given; 0 is a real slot, so test for null. Parse checks no upper limit.
    /// </summary>
    public int? Slot { get; private set; }

    public string? DataDir { get; private set; }

    public int? Seed { get; private set; }

    public string? Screenshot { get; private set; }

    public int ScreenshotScale { get; private set; } = 1;

    /// <summary>Frames to run before exiting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    public string? Script { get; private set; }

    /// <summary>Where to write the interface elements a touch could reach at the end of the run.</summary>
    public string? Layout { get; private set; }

    public bool Mute { get; private set; }

    public bool TimeStart { get; private set; }

    /// <summary>Edge smoothing for this run only, over the stored setting.</summary>
    public AntiAliasing? AntiAliasing { get; private set; }

    public bool FullScreen { get; private set; }

    public bool Help { get; private set; }

    /// <summary>Replays and screenshots advance a fixed time per frame, so they come out the same on any machine.</summary>
    public bool Deterministic => Screenshot is not null || Script is not null || Frames > 0;

    /// <summary>
    /// An empty list gives the defaults: windowed, with sound, no frame limit. A repeated option
    /// overwrites the earlier value, and --help does not stop the parsing, so a bad option after it
    /// still throws.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // Stays null until --frames is read, which tells "not given" apart from a number.
        int? frames = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--scene":
                    o.Scene = Value(args, ref i);
                    break;
                case "--gun":
                    o.Gun = Value(args, ref i);
                    break;
                case "--slot":
                    o.Slot = Integer(args, ref i, 0);
                    break;
                case "--data-dir":
                    o.DataDir = Value(args, ref i);
                    break;
                case "--seed":
                    // The lowest int as minimum lets negative seeds through the range check.
                    o.Seed = Integer(args, ref i, int.MinValue);
                    break;
                case "--screenshot":
                    o.Screenshot = Value(args, ref i);
                    break;
                case "--screenshot-scale":
                    o.ScreenshotScale = Integer(args, ref i, 1);
                    // Integer checks only the lower bound, so 5 gets this far and is refused here.
                    if (o.ScreenshotScale > 4)
                        throw new UsageException("--screenshot-scale takes 1 to 4.");
                    break;
                case "--frames":
                    frames = Integer(args, ref i, 1);
                    break;
                case "--script":
                    o.Script = Value(args, ref i);
                    break;
                case "--layout":
                    o.Layout = Value(args, ref i);
                    break;
                case "--mute":
                    o.Mute = true;
                    break;
                case "--time-start":
                    o.TimeStart = true;
                    break;
                case "--anti-aliasing":
                    o.AntiAliasing = Quality(args, ref i);
                    break;
                case "--windowed":
                    // Not redundant: it undoes an earlier --fullscreen, so the last of the two
                    // wins.
                    o.FullScreen = false;
                    break;
                case "--fullscreen":
                    o.FullScreen = true;
                    break;
                case "--help" or "-h":
                    o.Help = true;
                    break;
                default:
                    throw new UsageException($"unknown option '{arg}'.");
            }
        }

        // --screenshot alone gives 60, --screenshot with --frames 5 gives 5, and neither gives 0.
        // The order of the options does not matter.
        o.Frames = frames ?? (o.Screenshot is not null ? DefaultScreenshotFrames : 0);
        return o;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        // Read before the index moves, so that the error names the option and not its value.
        var option = args[i];
        // In "--scene --mute" the scene name is missing, so this throws instead of taking "--mute"
        // as the name. A value with a single dash passes.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException($"{option} needs a value.");
        var value = args[++i];
        if (value.Length == 0)
            throw new UsageException($"{option} needs a value.");
        return value;
    }

    /// <summary>
    /// Matching is case-sensitive, so "Fast" is refused. The Engine prefix is needed because
    /// AntiAliasing alone would mean this class's property in these expressions.
    /// </summary>
    private static AntiAliasing Quality(IReadOnlyList<string> args, ref int i) => Value(args, ref i) switch
    {
        "off" => Engine.AntiAliasing.Off,
        "fast" => Engine.AntiAliasing.Fast,
        "best" => Engine.AntiAliasing.Best,
        var other => throw new UsageException($"--anti-aliasing takes off, fast or best, not '{other}'."),
    };

    /// <summary>
    /// Does its own reading instead of calling Value, and leaves the index on the number. "--seed
    /// --mute" therefore fails as not a whole number, not as a missing value.
    /// </summary>
    private static int Integer(IReadOnlyList<string> args, ref int i, int min)
    {
        var option = args[i];
        // A negative seed is a number, not the next option.
        if (i + 1 >= args.Count)
            throw new UsageException($"{option} needs a value.");
        var text = args[++i];
        // Accepts digits with an optional leading sign, whatever the machine's culture; spaces,
        // decimals and numbers too large for an int fail here. "--slot -1" parses and is refused
        // by the minimum below.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new UsageException($"{option} takes a whole number, not '{text}'.");
        if (value < min)
            throw new UsageException($"{option} takes a number of at least {min}, not {value}.");
        return value;
    }
}
