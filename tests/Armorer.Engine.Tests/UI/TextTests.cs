/*
 * Checks how a Text component turns its string into runs, the pieces that share one line and one
 * colour, and where those runs are placed. Runs are read straight after the text or a setting
 * changes, so they must be up to date without a frame step; only the test that reads draw items
 * steps the host. WideText rules out wrapping for the colour tests, and Name shortens colours to
 * one letter so that expected runs stay readable.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class TextTests
{
    /// <summary>
    /// Expected runs are written as text, a bar and a colour letter. The cases cover kept spaces, a
    /// nested tag returning to the outer colour, an unclosed tag reaching to the end, bold and
    /// italic tags dropped without splitting the run, and unknown, unmatched or malformed tags
    /// shown as plain text.
    /// </summary>
    public static TheoryData<string, string[]> RichCases => new()
    {
        { "Buy  <color=#00ff00ff>AK</color> for  <color=#ffff00ff>1000</color> coins?", ["Buy  |w", "AK|g", " for  |w", "1000|y", " coins?|w"] },
        { "<color=#00ff00ff>a<color=#ff0000>b</color>c</color>d", ["a|g", "b|r", "c|g", "d|w"] },
        { "x<color=#00ff00>rest", ["x|w", "rest|g"] },
        { "<b>bold</b> <i>it</i>", ["bold it|w"] },
        { "1 <no> 2 </color> <color=#zz>3", ["1 <no> 2 </color> <color=#zz>3|w"] },
    };

    [Theory]
    [MemberData(nameof(RichCases))]
    public void Colour_tags_colour_exactly_their_spans(string source, string[] expected)
    {
        using var host = new HeadlessHost();
        var text = WideText(source);

        var runs = text.Runs.Select(r => r.Text + "|" + Name(text.ColorOf(r))).ToArray();

        Assert.Equal(expected, runs);
    }

    [Fact]
    public void Without_rich_text_the_markup_is_shown_as_written()
    {
        using var host = new HeadlessHost();
        var text = WideText("<color=#00ff00ff>AK</color>");
        text.RichText = false;

        Assert.Equal("<color=#00ff00ff>AK</color>", Assert.Single(text.Runs).Text);
    }

    /// <summary>
    /// Ten characters fit a line: aaaa bbbb takes 99 of 110 units, and another word would not fit.
    /// The space at a break belongs to neither line, and a word longer than a line is split after
    /// its tenth character. Two lines fill the height of 48, and LineCount leaves out those that
    /// were cut.
    /// </summary>
    [Theory]
    // 11 units per character at size 20, lines 24 apart, in a box 110 x 48.
    [InlineData("aaaa bbbb cccc dddd", VerticalWrapMode.Truncate, new[] { "aaaa bbbb", "cccc dddd" })]
    [InlineData("aaaa bbbb cccc dddd eeee", VerticalWrapMode.Truncate, new[] { "aaaa bbbb", "cccc dddd" })]
    [InlineData("aaaa bbbb cccc dddd eeee", VerticalWrapMode.Overflow, new[] { "aaaa bbbb", "cccc dddd", "eeee" })]
    [InlineData("abcdefghijkl", VerticalWrapMode.Truncate, new[] { "abcdefghij", "kl" })]
    [InlineData("a\nb", VerticalWrapMode.Truncate, new[] { "a", "b" })]
    public void Long_lines_wrap_at_spaces_and_lines_below_the_box_are_cut_unless_it_overflows(string source, VerticalWrapMode vertical, string[] lines)
    {
        using var host = new HeadlessHost();
        var text = UIBuilder.Label(UITestScene.Canvas().Transform, source, UIBuilder.Centre, Vector2.Zero, new Vector2(110f, 48f), 20f, TextAnchor.UpperLeft);
        text.VerticalOverflow = vertical;

        Assert.Equal(lines, text.Runs.Select(r => r.Text));
        Assert.Equal(lines.Length, text.LineCount);
    }

    /// <summary>
    /// The text ab is 22 wide and 24 high in a box of 110 by 48. That leaves 88 and 24 spare: none
    /// of it comes before the text at the upper left, half in the middle, all at the lower right.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 44f, 12f)]
    [InlineData(TextAnchor.LowerRight, 88f, 24f)]
    public void Alignment_places_the_runs_and_the_draw_item_gives_their_screen_corner(TextAnchor alignment, float x, float y)
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var text = UIBuilder.Label(canvas.Transform, "ab", UIBuilder.BottomLeft, new Vector2(100f, 200f), new Vector2(110f, 48f), 20f, alignment);
        host.Step();

        var run = Assert.Single(text.Runs);
        Assert.Equal((x, y), (run.X, run.Y));
        var item = UITestScene.DrawItemOf(text);
        // Runs count y down from the top of the box while the screen counts up, so the box top at
        // 200 + 48 = 248 is where y is subtracted from.
        Assert.Equal(new Vector2(100f + x, 248f - y), item.RunTopLeft(run));
        Assert.Equal(20f, item.ToPixels(text.FontSize));
    }

    private static Text WideText(string source)
    {
        var text = UIBuilder.Label(UITestScene.Canvas().Transform, source, UIBuilder.Centre, Vector2.Zero, new Vector2(2000f, 50f), 20f, TextAnchor.UpperLeft);
        // Together with the width of 2000 this keeps each sample on one line, so runs split at
        // colour changes alone.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return text;
    }

    /// <summary>
    /// A colour outside the four known ones comes back as its HTML code, so a failed comparison
    /// shows which colour was found.
    /// </summary>
    private static string Name(Color c) => c switch
    {
        _ when c == Color.White => "w",
        _ when c == new Color(0f, 1f, 0f) => "g",
        _ when c == new Color(1f, 0f, 0f) => "r",
        _ when c == new Color(1f, 1f, 0f) => "y",
        _ => c.ToHtmlRgba(),
    };
}
