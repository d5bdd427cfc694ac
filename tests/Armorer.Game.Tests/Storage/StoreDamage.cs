/*
 * Breaks the bytes of a stored file in one named way, so that tests can see how the stores cope.
 * The byte overload of Apply picks the routine from the kind's name, and the string overload
 * reaches it by way of UTF-8. The routines cut and splice text instead of parsing it, so they also
 * take input that is not JSON; ReplaceValue and DuplicateField rely on ValueEnd to find where a
 * value stops. No state is kept besides the Random passed in, whose order of draws decides the
 * result.
 */
using System.Text;

namespace Armorer.Game.Tests.Storage;

/// <summary>The damage a stored file or value can come to, drawn from a seeded source.</summary>
internal static class StoreDamage
{
    /// <summary>
    /// A label for reports, not a kind Apply accepts: StoreFuzz returns it after putting one of
    /// NonRegularKinds in the file's place.
    /// </summary>
    public const string NonRegular = "non-regular file";

    /// <summary>Damage to the bytes of a file or a stored text; every kind the stores must survive.</summary>
    public static readonly string[] ByteKinds =
        ["truncation", "bit flips", "duplicate line", "wrong type", "huge number", "non-finite number", "invalid text", "duplicate field"];

    public static readonly string[] NonRegularKinds = ["directory", "fifo", "dangling link", "looping link", "link to an endless device"];

    /// <summary>
    /// These are well-formed JSON, so the file may still parse and the mismatch show only when the
    /// value is read. The draw ignores the old value, so a number can be replaced by 5.
    /// </summary>
    private static readonly string[] s_wrongTypes = ["null", "true", "[1,2]", "{}", "\"text\"", "5", "{\"int\":\"7\"}", "[null]"];
    /// <summary>
    /// Each passes some limit: 1e39 is too big for a float but fits a double, 1e400 is too big for
    /// a double, -2147483649 is one below int.MinValue, and 99999999999999999999 exceeds even
    /// ulong.
    /// </summary>
    private static readonly string[] s_huge = ["1e39", "-1e39", "1e400", "99999999999999999999", "-2147483649", "3000000000", "1.7976931348623157e309"];
    /// <summary>
    /// The bare words are not JSON tokens and break a strict parse; the quoted ones are ordinary
    /// strings.
    /// </summary>
    private static readonly string[] s_nonFinite = ["NaN", "Infinity", "-Infinity", "\"NaN\"", "\"Infinity\""];

    /// <summary>Damaged bytes, and the name of the damage done.</summary>
    public static byte[] Apply(Random random, byte[] bytes, string kind) => kind switch
    {
        "truncation" => bytes[..random.Next(bytes.Length + 1)],
        "bit flips" => Flip(random, bytes),
        "duplicate line" => DuplicateLine(random, bytes),
        "wrong type" => ReplaceValue(random, bytes, s_wrongTypes),
        "huge number" => ReplaceNumberOrValue(random, bytes, s_huge),
        "non-finite number" => ReplaceNumberOrValue(random, bytes, s_nonFinite),
        "invalid text" => InvalidText(random, bytes),
        "duplicate field" => DuplicateField(random, bytes),
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// Decoding turns invalid bytes such as 0xff into U+FFFD, so here that damage arrives as
    /// replacement characters, not as broken UTF-8.
    /// </summary>
    public static string Apply(Random random, string text, string kind) => Encoding.UTF8.GetString(Apply(random, Encoding.UTF8.GetBytes(text), kind));

    private static byte[] Flip(Random random, byte[] bytes)
    {
        // The flips go into a copy because StoreFuzz still compares the result with the bytes it
        // passed in.
        var result = (byte[])bytes.Clone();
        if (result.Length == 0)
            return result;
        // One to three flips; two may hit the same bit and cancel out.
        for (var i = random.Next(1, 4); i > 0; i--)
            result[random.Next(result.Length)] ^= (byte)(1 << random.Next(8));
        return result;
    }

    private static byte[] DuplicateLine(Random random, byte[] bytes)
    {
        var lines = Encoding.UTF8.GetString(bytes).Split('\n').ToList();
        // Split returns at least one element, so the draw has a valid range even for empty input.
        // "a\n" gives "a" and "", and copying the empty one merely adds a blank line.
        var i = random.Next(lines.Count);
        lines.Insert(random.Next(lines.Count + 1), lines[i]);
        return Encoding.UTF8.GetBytes(string.Join('\n', lines));
    }

    /// <summary>A value after a colon (a number, a string, an object) replaced by something of another kind.</summary>
    private static byte[] ReplaceValue(Random random, byte[] bytes, string[] choices)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var colons = Positions(text, ':');
        if (colons.Count == 0)
            return Encoding.UTF8.GetBytes(choices[random.Next(choices.Length)]);
        // A colon inside a string counts too, so the cut may fall in the middle of a text.
        var at = colons[random.Next(colons.Count)] + 1;
        var end = ValueEnd(text, at);
        return Encoding.UTF8.GetBytes(text[..at] + choices[random.Next(choices.Length)] + text[end..]);
    }

    private static byte[] ReplaceNumberOrValue(Random random, byte[] bytes, string[] choices)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var numbers = new List<(int Start, int End)>();
        for (var i = 0; i < text.Length; i++)
        {
            // The character before must open a value, which keeps digits inside a word or a longer
            // number from counting as a start. In {"a":-12} the match runs from 5 to 8; in "7"
            // only the digit is replaced and the quotes stay.
            if ((char.IsDigit(text[i]) || text[i] == '-') && (i == 0 || text[i - 1] is ':' or '"' or '[' or ','))
            {
                var end = i + 1;
                while (end < text.Length && (char.IsDigit(text[end]) || text[end] is '.' or 'e' or 'E' or '+' or '-'))
                    end++;
                numbers.Add((i, end));
            }
        }

        if (numbers.Count == 0)
            return ReplaceValue(random, bytes, choices);
        var (start, stop) = numbers[random.Next(numbers.Count)];
        return Encoding.UTF8.GetBytes(text[..start] + choices[random.Next(choices.Length)] + text[stop..]);
    }

    /// <summary>Bytes that are no UTF-8, or a lone surrogate escape, put inside a string.</summary>
    private static byte[] InvalidText(Random random, byte[] bytes)
    {
        // Latin-1 maps each byte to one char, so these positions are byte offsets; after UTF-8
        // decoding they would drift past the first multi-byte character.
        var quotes = Positions(Encoding.Latin1.GetString(bytes), '"');
        var at = quotes.Count == 0 ? random.Next(bytes.Length + 1) : quotes[random.Next(quotes.Count)] + 1;
        byte[] insert = random.Next(4) switch
        {
            0 => [0xff],
            1 => [0xc0, 0x80],
            2 => "\\ud800"u8.ToArray(),
            _ => "\\udfff\\ud800"u8.ToArray(),
        };
        return [.. bytes[..at], .. insert, .. bytes[at..]];
    }

    /// <summary>A field written twice in its object: {"a":1} becomes {"a":1,"a":1}.</summary>
    private static byte[] DuplicateField(Random random, byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        // The quote test skips empty objects, which have no field to copy.
        var opens = Positions(text, '{').Where(i => i + 1 < text.Length && text[i + 1] == '"').ToList();
        if (opens.Count == 0)
            return DuplicateLine(random, bytes);
        // In {"a":1} start is 1, the colon is at 4 and the value ends at 6, so the field copied is
        // "a":1 without its braces.
        var start = opens[random.Next(opens.Count)] + 1;
        var colon = text.IndexOf(':', start);
        if (colon < 0)
            return bytes;
        var end = ValueEnd(text, colon + 1);
        var field = text[start..end];
        return Encoding.UTF8.GetBytes(text[..end] + "," + field + text[end..]);
    }

    private static List<int> Positions(string text, char c)
    {
        var result = new List<int>();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == c)
                result.Add(i);
        }

        return result;
    }

    /// <summary>Where the JSON value starting at <paramref name="at"/> ends (roughly: strings and nesting are followed).</summary>
    private static int ValueEnd(string text, int at)
    {
        var depth = 0;
        var inString = false;
        for (var i = at; i < text.Length; i++)
        {
            var c = text[i];
            if (inString)
            {
                // Skipping the escaped character keeps \" from closing the string.
                if (c == '\\')
                    i++;
                else if (c == '"')
                    inString = false;
                if (!inString && depth == 0)
                    return i + 1;
                continue;
            }

            switch (c)
            {
                case '"':
                    inString = true;
                    break;
                case '{' or '[':
                    depth++;
                    break;
                case '}' or ']':
                    // A bracket at depth 0 belongs to the enclosing object or array, so it is left
                    // out; one that brings depth back to 0 closes the value itself and is
                    // included. From 0, [1,"]"],2 ends at 7, because the bracket in the string is
                    // not counted.
                    if (depth == 0)
                        return i;
                    depth--;
                    if (depth == 0)
                        return i + 1;
                    break;
                case ',' or '\n' when depth == 0:
                    return i;
            }
        }

        return text.Length;
    }
}
