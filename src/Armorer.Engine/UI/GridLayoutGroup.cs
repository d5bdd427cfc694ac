using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// Places the active children in cells of <see cref="CellSize"/>, left to right, wrapping to the
/// next row when a row is full; every child is sized to the cell. The block of cells sits in the
/// padding by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The fixed number of columns or rows (at least one).</summary>
    public int ConstraintCount
    {
        get;
        set => field = Math.Max(1, value);
    } = 2;

    /// <summary>Columns for the children there are now, at the element's current width.</summary>
    public int Columns(RectTransform rect)
    {
        var count = LayoutUtility.CountParticipants(rect);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return ConstraintCount;
            case GridConstraint.FixedRowCount:
                return Math.Max(1, (count + ConstraintCount - 1) / ConstraintCount);
            default:
                var inner = rect.Size.X - PaddingLeft - PaddingRight;
                return Math.Max(1, (int)MathF.Floor((inner + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X)));
        }
    }

    /// <summary>With a flexible column count the grid takes the width it is given; otherwise the columns' width.</summary>
    public override float PreferredWidth(RectTransform rect) =>
        Constraint == GridConstraint.Flexible ? rect.Size.X : PaddingLeft + PaddingRight + Span(Columns(rect), CellSize.X, Spacing.X);

    public override float PreferredHeight(RectTransform rect) => PaddingTop + PaddingBottom + Span(Rows(rect), CellSize.Y, Spacing.Y);

    private protected override void Arrange(RectTransform rect)
    {
        var columns = Columns(rect);
        var rows = Rows(rect);
        var size = rect.Size;
        var spareX = size.X - PaddingLeft - PaddingRight - Span(Math.Min(columns, LayoutUtility.CountParticipants(rect)), CellSize.X, Spacing.X);
        var spareY = size.Y - PaddingTop - PaddingBottom - Span(rows, CellSize.Y, Spacing.Y);
        var left = PaddingLeft + MathF.Max(0f, spareX) * AlignX;
        var top = PaddingTop + MathF.Max(0f, spareY) * AlignY;
        var index = 0;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !LayoutUtility.TakesPart(child))
                continue;
            var column = index % columns;
            var row = index / columns;
            Place(child, left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize, true);
            index++;
        }
    }

    private int Rows(RectTransform rect)
    {
        var count = LayoutUtility.CountParticipants(rect);
        return count == 0 ? 0 : (count + Columns(rect) - 1) / Columns(rect);
    }

    private static float Span(int cells, float cell, float spacing) => cells <= 0 ? 0f : cells * cell + (cells - 1) * spacing;
}
