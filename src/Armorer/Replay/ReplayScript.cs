using System.Globalization;
using System.Numerics;
using Armorer.Engine;
using Armorer.Launch;

namespace Armorer.Replay;

/// <summary>
/// A replay of timed touches and keys, one command a line:
/// <code>
/// # frames count from 1; pixels from the bottom-left corner, y up
/// 10 down 640 360        finger 0 down (a finger number may follow: 10 down 600 360 1)
/// 11 move 5 -3           move by a delta
/// 12 moveto 700 360      move to a point
/// 20 up                  lift
/// 30 key R               press and release a key (KeyCode names: Escape, LeftArrow, Z, Alpha1, F12)
/// 31 hold LeftControl    keep a key down ... 40 release LeftControl
/// 32 click FireButton    tap the centre of an interface element by name (or path; see --layout)
/// 33 click Slider 0.2 0.5  tap a point of it, as fractions of its width and height
/// 34 hold FireButton     finger 0 down on an element (a name that is no key's) ... 40 up
/// 1 wait ready           wait until the scene is ready; later frames count on from here
/// 50 type hello world    typed text
/// 55 scroll 1            mouse wheel notches
/// 60 screenshot out.png  save a picture of this frame
/// 90 quit
/// </code>
/// Commands of one frame run in file order.
/// </summary>
public sealed class ReplayScript
{
    private ReplayScript(IReadOnlyList<ReplayCommand> commands) => Commands = commands;

    public IReadOnlyList<ReplayCommand> Commands { get; }

    public static ReplayScript Load(string path)
    {
        if (!File.Exists(path))
            throw new UsageException($"script '{path}' does not exist.");
        return Parse(File.ReadAllLines(path), path);
    }

    public static ReplayScript Parse(IReadOnlyList<string> lines, string name = "script")
    {
        var commands = new List<ReplayCommand>();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            try
            {
                commands.Add(ParseLine(line));
            }
            catch (FormatException e)
            {
                throw new UsageException($"{name}:{i + 1}: {e.Message}");
            }
        }

        // Sorted by frame but stable, so one frame's commands keep their order.
        var ordered = commands.Select((c, index) => (c, index)).OrderBy(p => p.c.Frame).ThenBy(p => p.index).Select(p => p.c).ToList();
        CheckFingers(ordered, name);
        return new ReplayScript(ordered);
    }

    private static ReplayCommand ParseLine(string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2)
            throw new FormatException("expected '<frame> <command> ...'.");
        var frame = Int(words[0], "frame");
        if (frame < 1)
            throw new FormatException("frames count from 1.");
        var args = words.AsSpan(2);
        return words[1] switch
        {
            "down" => new ReplayCommand(frame, ReplayAction.Down, Finger(args, 2), Point(args)),
            "move" => new ReplayCommand(frame, ReplayAction.Move, Finger(args, 2), Point(args)),
            "moveto" => new ReplayCommand(frame, ReplayAction.MoveTo, Finger(args, 2), Point(args)),
            "up" => new ReplayCommand(frame, ReplayAction.Up, Finger(args, 0)),
            "key" => new ReplayCommand(frame, ReplayAction.Key, Key: Key(args)),
            "hold" when args.Length == 1 && IsKey(args[0]) => new ReplayCommand(frame, ReplayAction.Hold, Key: Key(args)),
            "hold" => Element(frame, ReplayAction.HoldElement, args),
            "click" => Element(frame, ReplayAction.Click, args),
            "wait" => Single(args, "thing to wait for") == "ready" ? new ReplayCommand(frame, ReplayAction.WaitReady) : throw new FormatException("only 'wait ready' is known."),
            "release" => new ReplayCommand(frame, ReplayAction.Release, Key: Key(args)),
            "type" => new ReplayCommand(frame, ReplayAction.Type, Text: Rest(line, 2)),
            "scroll" => new ReplayCommand(frame, ReplayAction.Scroll, Point: new Vector2(0f, Float(Single(args, "notches"), "notches"))),
            "screenshot" => new ReplayCommand(frame, ReplayAction.Screenshot, Text: PicturePath(Rest(line, 2))),
            "quit" => new ReplayCommand(frame, ReplayAction.Quit),
            _ => throw new FormatException($"unknown command '{words[1]}'."),
        };
    }

    /// <summary>
    /// An element by name or path (which may hold spaces: the rest of the line), touched at its
    /// centre, or at two fractions of its width and height from its bottom-left corner when the
    /// line ends with them.
    /// </summary>
    private static ReplayCommand Element(int frame, ReplayAction action, ReadOnlySpan<string> args)
    {
        if (args.Length == 0)
            throw new FormatException("expected an element name, and maybe the point in it as two fractions.");
        if (args.Length >= 3 && IsNumber(args[^2]) && IsNumber(args[^1]))
            return new ReplayCommand(frame, action, Point: new Vector2(Fraction(args[^2]), Fraction(args[^1])), Text: string.Join(' ', args[..^2].ToArray()));
        if (args.Length >= 2 && IsNumber(args[^1]))
            throw new FormatException("expected two fractions for the point in the element, not one.");
        return new ReplayCommand(frame, action, Point: new Vector2(0.5f), Text: string.Join(' ', args.ToArray()));
    }

    private static bool IsNumber(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    private static float Fraction(string text)
    {
        var f = Float(text, "fraction");
        return f is >= 0f and <= 1f ? f : throw new FormatException($"fraction '{text}' is not between 0 and 1.");
    }

    private static void CheckFingers(List<ReplayCommand> commands, string name)
    {
        var down = new HashSet<int>();
        foreach (var c in commands)
        {
            var ok = c.Action switch
            {
                ReplayAction.Down or ReplayAction.HoldElement => down.Add(c.Finger),
                ReplayAction.Click => !down.Contains(c.Finger),
                ReplayAction.Up => down.Remove(c.Finger),
                ReplayAction.Move or ReplayAction.MoveTo => down.Contains(c.Finger),
                _ => true,
            };
            if (!ok)
                throw new UsageException($"{name}: frame {c.Frame}: finger {c.Finger} is {(c.Action is ReplayAction.Down or ReplayAction.HoldElement or ReplayAction.Click ? "already down" : "not down")}.");
        }
    }

    private static Vector2 Point(ReadOnlySpan<string> args)
    {
        if (args.Length < 2)
            throw new FormatException("expected two numbers.");
        return new Vector2(Float(args[0], "x"), Float(args[1], "y"));
    }

    private static int Finger(ReadOnlySpan<string> args, int at)
    {
        if (args.Length > at + 1)
            throw new FormatException("too many values.");
        return args.Length > at ? Int(args[at], "finger") : 0;
    }

    private static KeyCode Key(ReadOnlySpan<string> args)
    {
        var name = Single(args, "key name");
        return IsKey(name) ? Enum.Parse<KeyCode>(name) : throw new FormatException($"unknown key '{name}'.");
    }

    private static bool IsKey(string name) => Enum.TryParse<KeyCode>(name, false, out var key) && key != KeyCode.None && !int.TryParse(name, out _);

    private static string Single(ReadOnlySpan<string> args, string what) =>
        args.Length == 1 ? args[0] : throw new FormatException($"expected one {what}.");

    private static string PicturePath(string path) =>
        path.Contains('\0') ? throw new FormatException("the screenshot path holds a NUL character.") : path;

    private static string Rest(string line, int skipWords)
    {
        var parts = line.Split(' ', skipWords + 1, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return parts.Length > skipWords ? parts[skipWords] : throw new FormatException("expected text after the command.");
    }

    private static int Int(string text, string what) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException($"{what} '{text}' is not a whole number.");

    private static float Float(string text, string what) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw new FormatException($"{what} '{text}' is not a number.");
}
