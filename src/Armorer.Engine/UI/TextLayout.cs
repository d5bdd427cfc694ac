/*
 * Build is the entry point: it reduces the text to plain characters plus coloured spans, splits
 * those into index ranges, then measures and aligns each shown range and cuts it into runs.
 * BreakLines handles newlines and passes each paragraph to Wrap, which appends to the shared line
 * list; AddRuns then intersects lines with spans. The lists and buffer are reused, so each Build
 * overwrites the previous result.
 */
using System.Text;

namespace Armorer.Engine.UI;

/// <summary>
/// Breaks a text into lines and coloured runs inside a rectangle. Runs only when the text or its
/// rectangle changed, so steady frames never come here.
/// </summary>
internal sealed class TextLayout
{
    private readonly StringBuilder _plain = new();
    private readonly List<RichText.Span> _spans = [];
    /// <summary>
    /// Half-open index ranges into Plain, including lines that truncation later hides; LineCount
    /// counts only the shown ones.
    /// </summary>
    private readonly List<(int Start, int End)> _lines = [];

    public List<TextRun> Runs { get; } = [];

    public int LineCount { get; private set; }

    public string Plain { get; private set; } = string.Empty;

    /// <summary>Width of the widest line when nothing wraps.</summary>
    public float UnwrappedWidth { get; private set; }

    public float LineHeight { get; private set; }

    public void Build(string text, bool rich, float fontSize, float lineSpacing, TextAnchor alignment,
        HorizontalWrapMode horizontal, VerticalWrapMode vertical, float width, float height, ITextMeasurer measurer)
    {
        if (rich)
        {
            RichText.Parse(text, _plain, _spans);
            Plain = _plain.ToString();
        }
        else
        {
            Plain = text;
            _spans.Clear();
            // Runs come only from spans, so plain text needs one covering it all; its null colour
            // falls back to the text's own.
            if (text.Length > 0)
                _spans.Add(new RichText.Span(0, text.Length, null));
        }

        LineHeight = measurer.LineHeight(fontSize) * lineSpacing;
        // BreakLines only ever raises this, so without the reset a shorter text would keep the old
        // width.
        UnwrappedWidth = 0f;
        BreakLines(Plain, fontSize, horizontal == HorizontalWrapMode.Wrap ? width : float.PositiveInfinity, measurer);

        var shown = _lines.Count;
        if (vertical == VerticalWrapMode.Truncate)
        {
            // The first line always shows, so a font a little taller than the authored box does not blank the text.
            shown = Math.Min(shown, Math.Max(1, (int)MathF.Floor((height + 1e-3f) / LineHeight)));
        }

        LineCount = shown;
        var total = shown * LineHeight;
        // Reads the anchor's number as row * 3 + column: 5 gives row 1, column 2, which is middle
        // right.
        var row = (int)alignment / 3;
        var column = (int)alignment % 3;
        var top = row switch
        {
            0 => 0f,
            1 => (height - total) * 0.5f,
            _ => height - total,
        };

        Runs.Clear();
        for (var l = 0; l < shown; l++)
        {
            var (start, end) = _lines[l];
            var lineWidth = measurer.MeasureWidth(Plain.AsSpan(start, end - start), fontSize);
            var x = column switch
            {
                0 => 0f,
                1 => (width - lineWidth) * 0.5f,
                _ => width - lineWidth,
            };
            AddRuns(l, start, end, x, top + l * LineHeight, fontSize, measurer);
        }
    }

    private void AddRuns(int line, int start, int end, float x, float y, float fontSize, ITextMeasurer measurer)
    {
        foreach (var span in _spans)
        {
            var s = Math.Max(start, span.Start);
            var e = Math.Min(end, span.Start + span.Length);
            if (e <= s)
                continue;
            var piece = Plain.AsSpan(s, e - s);
            var w = measurer.MeasureWidth(piece, fontSize);
            Runs.Add(new TextRun(piece.ToString(), span.Color, x, y, w, line));
            x += w;
        }
    }

    private void BreakLines(string plain, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        _lines.Clear();
        var lineStart = 0;
        // Going one past the end closes the last line, so an empty text yields one empty line and
        // "a\n" yields two.
        for (var i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != '\n')
                continue;
            UnwrappedWidth = MathF.Max(UnwrappedWidth, measurer.MeasureWidth(plain.AsSpan(lineStart, i - lineStart), fontSize));
            Wrap(plain, lineStart, i, fontSize, maxWidth, measurer);
            lineStart = i + 1;
        }
    }

    /// <summary>Greedy wrapping at spaces; a word wider than the box is broken between characters.</summary>
    private void Wrap(string plain, int start, int end, float fontSize, float maxWidth, ITextMeasurer measurer)
    {
        var lineStart = start;
        var lastSpace = -1;
        for (var i = start; i < end; i++)
        {
            if (plain[i] == ' ')
            {
                lastSpace = i;
                continue;
            }

            // Spaces never reach this check, so they cannot force a break. The first character of
            // a line is accepted at any width, so every line advances.
            if (measurer.MeasureWidth(plain.AsSpan(lineStart, i + 1 - lineStart), fontSize) <= maxWidth + 1e-3f || i == lineStart)
                continue;
            // With unit-wide characters and width 4, "aa bbb" overflows at index 4, stores 0..2
            // and restarts at 3, dropping the space.
            if (lastSpace > lineStart)
            {
                _lines.Add((lineStart, TrimEnd(plain, lineStart, lastSpace)));
                lineStart = lastSpace + 1;
            }
            else
            {
                _lines.Add((lineStart, i));
                lineStart = i;
            }

            lastSpace = -1;
        }

        _lines.Add((lineStart, TrimEnd(plain, lineStart, end)));
    }

    /// <summary>
    /// Keeps trailing spaces out of the measured width, where they would shift centred and
    /// right-aligned lines.
    /// </summary>
    private static int TrimEnd(string plain, int start, int end)
    {
        while (end > start && plain[end - 1] == ' ')
            end--;
        return end;
    }
}
