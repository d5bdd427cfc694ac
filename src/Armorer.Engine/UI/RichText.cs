using System.Globalization;
using System.Text;

namespace Armorer.Engine.UI;

/// <summary>
/// Reads the markup of rich text: <c>&lt;color=#rrggbbaa&gt;</c> (also #rgb and #rrggbb) up to its
/// <c>&lt;/color&gt;</c> colours its span, tags nest, and an unclosed tag colours the rest.
/// <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and <c>&lt;size=n&gt;</c> are removed without styling;
/// anything else that looks like a tag stays as written.
/// </summary>
public static class RichText
{
    /// <summary>A stretch of the plain text; a null colour means the text's own colour.</summary>
    public readonly record struct Span(int Start, int Length, Color? Color);

    /// <summary>Writes the text without markup into <paramref name="plain"/> and its colour spans, in order, into <paramref name="spans"/>.</summary>
    public static void Parse(string source, StringBuilder plain, List<Span> spans)
    {
        plain.Clear();
        spans.Clear();
        var stack = new List<Color>();
        var spanStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                var close = source.IndexOf('>', i + 1);
                Color? before = stack.Count > 0 ? stack[^1] : null;
                if (close > 0 && TryTag(source.AsSpan(i + 1, close - i - 1), stack, out var colourChanged))
                {
                    if (colourChanged)
                    {
                        Close(spans, spanStart, plain.Length, before);
                        spanStart = plain.Length;
                    }

                    i = close + 1;
                    continue;
                }
            }

            plain.Append(source[i]);
            i++;
        }

        Close(spans, spanStart, plain.Length, stack.Count > 0 ? stack[^1] : null);
    }

    private static void Close(List<Span> spans, int start, int end, Color? colour)
    {
        if (end > start)
            spans.Add(new Span(start, end - start, colour));
    }

    private static bool TryTag(ReadOnlySpan<char> tag, List<Color> stack, out bool colourChanged)
    {
        colourChanged = false;
        if (tag is "b" or "/b" or "i" or "/i" or "/size")
            return true;
        if (tag.StartsWith("size=", StringComparison.Ordinal))
            return float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out _);
        if (tag is "/color")
        {
            if (stack.Count == 0)
                return false;
            stack.RemoveAt(stack.Count - 1);
            colourChanged = true;
            return true;
        }

        if (!tag.StartsWith("color=", StringComparison.Ordinal))
            return false;
        var value = tag[6..].Trim('"');
        if (!Color.TryParseHtml(value.ToString(), out var c))
            return false;
        stack.Add(c);
        colourChanged = true;
        return true;
    }
}
