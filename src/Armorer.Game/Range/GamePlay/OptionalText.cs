using Armorer.Engine.UI;

namespace Armorer.Game.Range.GamePlay;

/// <summary>The range's panels leave out labels a layout does not need.</summary>
internal static class OptionalText
{
    public static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
