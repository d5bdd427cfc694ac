using System.Text;

namespace Armorer.Engine;

/// <summary>Text as a store can hold it: lone surrogates have no UTF-8 form and become U+FFFD.</summary>
public static class StoredText
{
    private static readonly UTF8Encoding s_utf8 = new(false);

    public static string Clean(string text)
    {
        foreach (var c in text)
        {
            if (char.IsSurrogate(c))
                return s_utf8.GetString(s_utf8.GetBytes(text));
        }

        return text;
    }
}
