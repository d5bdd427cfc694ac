namespace Armorer.Engine.UI;

/// <summary>What a text does with lines longer than its rectangle is wide.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

/// <summary>What a text does with lines below the bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
