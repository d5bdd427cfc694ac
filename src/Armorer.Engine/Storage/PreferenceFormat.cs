using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Armorer.Engine;

/// <summary>
/// The preference file: a JSON object of typed entries, {"key":{"int":1}}, {"key":{"float":0.5}} or
/// {"key":{"string":"x"}}, one entry a line. A file that does not parse whole is read line by
/// line, so one damaged entry does not take the others with it.
/// </summary>
internal static class PreferenceFormat
{
    private static readonly UTF8Encoding s_utf8 = new(false);

    public static void Write(Stream stream, Dictionary<string, object> values)
    {
        var text = new StringBuilder("{");
        var first = true;
        foreach (var (key, value) in values)
        {
            text.Append(first ? "\n\"" : ",\n\"").Append(JsonEncodedText.Encode(key).Value).Append("\":{");
            first = false;
            _ = value switch
            {
                int i => text.Append("\"int\":").Append(i.ToString(CultureInfo.InvariantCulture)),
                float f => text.Append("\"float\":").Append(f.ToString(CultureInfo.InvariantCulture)),
                _ => text.Append("\"string\":\"").Append(JsonEncodedText.Encode((string)value).Value).Append('"'),
            };
            text.Append('}');
        }

        text.Append("\n}\n");
        stream.Write(s_utf8.GetBytes(text.ToString()));
    }

    /// <summary>Reads the entries into <paramref name="values"/> (the first of a key wins); the number of entries that could not be read.</summary>
    public static int Read(byte[] bytes, Dictionary<string, object> values)
    {
        ReadOnlyMemory<byte> text = bytes;
        if (text.Span.StartsWith("\uFEFF"u8))
            text = text[3..];
        if (IsBlank(text.Span))
            return 0;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return 1;
            return TakeEntries(doc.RootElement, values);
        }
        catch (JsonException)
        {
            return ReadLineByLine(text, values);
        }
    }

    private static int ReadLineByLine(ReadOnlyMemory<byte> text, Dictionary<string, object> values)
    {
        var dropped = 0;
        var rest = text;
        while (rest.Length > 0)
        {
            var end = rest.Span.IndexOf((byte)'\n');
            var line = end < 0 ? rest : rest[..end];
            rest = end < 0 ? ReadOnlyMemory<byte>.Empty : rest[(end + 1)..];
            var entry = Trim(line.Span);
            if (entry.Length > 0 && entry[^1] == (byte)',')
                entry = entry[..^1];
            if (entry.Length == 0 || entry.SequenceEqual("{"u8) || entry.SequenceEqual("}"u8))
                continue;
            var wrapped = new byte[entry.Length + 2];
            wrapped[0] = (byte)'{';
            entry.CopyTo(wrapped.AsSpan(1));
            wrapped[^1] = (byte)'}';
            try
            {
                using var doc = JsonDocument.Parse(wrapped);
                dropped += TakeEntries(doc.RootElement, values);
            }
            catch (JsonException)
            {
                dropped++;
            }
        }

        // Everything unreadable still counts, so the file is kept aside.
        return dropped == 0 && values.Count == 0 ? 1 : dropped;
    }

    private static int TakeEntries(JsonElement root, Dictionary<string, object> values)
    {
        var dropped = 0;
        foreach (var entry in root.EnumerateObject())
        {
            string key;
            try
            {
                key = entry.Name;
            }
            catch (InvalidOperationException)
            {
                dropped++;
                continue;
            }

            object? value;
            bool clean;
            try
            {
                value = Value(entry.Value, out clean);
            }
            catch (InvalidOperationException)
            {
                // A field name that is no text.
                dropped++;
                continue;
            }

            if (!clean || values.ContainsKey(key))
                dropped++;
            if (value is not null)
                values.TryAdd(key, value);
        }

        return dropped;
    }

    /// <summary>
    /// The entry's first value of a known kind and in range, or null; <paramref name="clean"/> is
    /// false when anything else was in the entry (a second value, a bad one).
    /// </summary>
    private static object? Value(JsonElement typed, out bool clean)
    {
        clean = false;
        if (typed.ValueKind != JsonValueKind.Object)
            return null;
        object? found = null;
        var count = 0;
        foreach (var field in typed.EnumerateObject())
        {
            count++;
            if (found is not null)
                continue;
            found = field.Name switch
            {
                "int" when field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetInt32(out var i) => i,
                "float" when field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetDouble(out var d) && FitsFloat(d) => (float)d,
                "string" when field.Value.ValueKind == JsonValueKind.String => StringOf(field.Value),
                _ => null,
            };
        }

        clean = count == 1 && found is not null;
        return found;
    }

    private static bool FitsFloat(double d) => float.IsFinite((float)d);

    private static string? StringOf(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            // A lone surrogate escape: text no store can hold.
            return null;
        }
    }

    private static bool IsBlank(ReadOnlySpan<byte> text) => Trim(text).Length == 0;

    private static ReadOnlySpan<byte> Trim(ReadOnlySpan<byte> line)
    {
        var start = 0;
        var end = line.Length;
        while (start < end && IsSpace(line[start]))
            start++;
        while (end > start && IsSpace(line[end - 1]))
            end--;
        return line[start..end];
    }

    private static bool IsSpace(byte b) => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n';
}
