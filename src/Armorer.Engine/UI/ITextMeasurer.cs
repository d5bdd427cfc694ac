namespace Armorer.Engine.UI;

/// <summary>Font metrics for laying out text; the desktop backend supplies real ones.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of the characters at a font size, in the same units as the size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Distance between the tops of two lines at a font size.</summary>
    float LineHeight(float fontSize);
}
