using System.Text;

namespace Armorer.Game.Build;

/// <summary>
/// The name a player gives a build slot: any printable text, at most <see cref="MAX_LENGTH"/>
/// characters, without surrounding spaces. It is only ever shown and stored as text.
/// </summary>
public static class SlotName
{
    public const int MAX_LENGTH = 24;

    /// <summary>The text without control characters or unpaired surrogates, trimmed and cut to the length (never inside a pair).</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return string.Empty;
        var kept = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                kept.Append(c).Append(text[++i]);
                continue;
            }

            if (!char.IsControl(c) && !char.IsSurrogate(c))
                kept.Append(c);
        }

        var name = kept.ToString().Trim();
        if (name.Length <= MAX_LENGTH)
            return name;
        var cut = char.IsHighSurrogate(name[MAX_LENGTH - 1]) ? MAX_LENGTH - 1 : MAX_LENGTH;
        return name[..cut].TrimEnd();
    }
}
