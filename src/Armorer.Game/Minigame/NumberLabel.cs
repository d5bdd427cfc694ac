using System.Globalization;
using Armorer.Engine.UI;

namespace Armorer.Game.Rattleshot;

/// <summary>A text that shows a whole number every frame but rebuilds its string only when the number changes.</summary>
internal sealed class NumberLabel
{
    private int? _shown;

    public void Show(Text? text, int value, string format = "{0}")
    {
        if (text == null || _shown == value)
            return;
        _shown = value;
        text.Value = string.Format(CultureInfo.InvariantCulture, format, value);
    }
}
