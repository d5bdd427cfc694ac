namespace Armorer.Engine.UI;

/// <summary>How a grid chooses its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the element's width (at least one).</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
