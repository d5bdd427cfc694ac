namespace Armorer.Game.Menus;

/// <summary>Authored texts of a prompt, with placeholders that are filled in when it is shown.</summary>
public sealed class ConfirmPopUpData
{
    internal Data _data = new();

    public Data data => _data;

    public static Data GetModified(ConfirmPopUpData asset, IEnumerable<SymbolAndString> symbolAndStrings) =>
        GetModified(asset.data, symbolAndStrings);

    /// <summary>A copy whose title and message have every symbol replaced, pair by pair in order; button titles stay.</summary>
    public static Data GetModified(Data data, IEnumerable<SymbolAndString> symbolAndStrings)
    {
        var title = data.title;
        var message = data.message;
        foreach (var pair in symbolAndStrings)
        {
            title = title.Replace(pair.symbol, pair.actualValue, StringComparison.Ordinal);
            message = message.Replace(pair.symbol, pair.actualValue, StringComparison.Ordinal);
        }

        return data with { title = title, message = message };
    }

    public sealed record Data
    {
        public string title { get; init; } = string.Empty;

        public string message { get; init; } = string.Empty;

        public string positiveBtnTitle { get; init; } = string.Empty;

        public string negativeBtnTitle { get; init; } = string.Empty;
    }

    public sealed record SymbolAndString(string symbol, string actualValue);
}
