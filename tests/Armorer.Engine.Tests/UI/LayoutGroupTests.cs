/*
 * Checks where layout groups put their children and how a ContentSizeFitter then sizes the parent.
 * The scenes give children sizes and anchors that differ from the expected result, so a group that
 * does nothing fails. One frame step runs the layout, after which positions are read as child
 * centres measured from the parent's top left corner, with y negative downwards. Grid tests share
 * GridOf, whose padding, cell size and spacing are the source of the numbers in their
 * expectations.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// Each row holds the constraint, its count (0 leaves the count unset), the width of the grid,
    /// and then a column and row pair for each of the seven cells. With a fixed count the width of
    /// 50 must not matter, though it is narrower than one cell.
    /// </summary>
    public static TheoryData<GridConstraint, int, float, int[]> Grids => new()
    {
        // 7 cells of 100 with 10 between in 350 inside 10 + 10 padding: three fit a row.
        { GridConstraint.Flexible, 0, 350f, [0, 0, 1, 0, 2, 0, 0, 1, 1, 1, 2, 1, 0, 2] },
        // A fourth would need 430: exactly 320 still holds three, 319 only two.
        { GridConstraint.Flexible, 0, 340f, [0, 0, 1, 0, 2, 0, 0, 1, 1, 1, 2, 1, 0, 2] },
        { GridConstraint.Flexible, 0, 339f, [0, 0, 1, 0, 0, 1, 1, 1, 0, 2, 1, 2, 0, 3] },
        // Narrower than one cell: still one column, never none.
        { GridConstraint.Flexible, 0, 50f, [0, 0, 0, 1, 0, 2, 0, 3, 0, 4, 0, 5, 0, 6] },
        { GridConstraint.FixedColumnCount, 4, 50f, [0, 0, 1, 0, 2, 0, 3, 0, 0, 1, 1, 1, 2, 1] },
        // Two rows hold seven in four columns.
        { GridConstraint.FixedRowCount, 2, 50f, [0, 0, 1, 0, 2, 0, 3, 0, 0, 1, 1, 1, 2, 1] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void A_grid_fills_rows_left_to_right_and_wraps_when_a_row_is_full(GridConstraint constraint, int count, float width, int[] cells)
    {
        using var host = new HeadlessHost();
        var grid = GridOf(7, width, constraint, count);
        host.Step();

        var children = grid.Transform.Children;
        for (var i = 0; i < 7; i++)
        {
            var child = (RectTransform)children[i];
            // The pairs are stored flat, so child i has its column at 2i and its row at 2i + 1.
            var (column, row) = (cells[i * 2], cells[i * 2 + 1]);
            // A step is cell plus gap, 110 across and 90 down, and half a cell leads to the
            // centre. Column 1, row 1 gives x = 10 + 110 + 50 = 170 and y = -(5 + 90 + 40) = -135.
            Assert.Equal(new Vector2(10f + column * 110f + 50f, -(5f + row * 90f + 40f)), child.AnchoredPosition);
            Assert.Equal(new Vector2(100f, 80f), child.Size);
        }

        // The fitter grows the content to hold every row: what a scrolling grid relies on.
        var rows = cells[13] + 1;
        // Index 13 is the row of the seventh cell, which is the last row because cells fill row by
        // row. Three rows give 5 + 240 + 20 + 5 = 270.
        Assert.Equal(5f + rows * 80f + (rows - 1) * 10f + 5f, ((RectTransform)grid.Transform).Size.Y, 3);
    }

    [Fact]
    public void A_grid_skips_inactive_and_ignored_children_and_centres_its_block()
    {
        using var host = new HeadlessHost();
        var grid = GridOf(4, 400f, GridConstraint.FixedColumnCount, 2);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        // Child 0 is switched off and child 1 opts out of layout, so children 2 and 3 must move up
        // into the first two cells without leaving holes.
        grid.Transform.Children[0].GameObject.SetActive(false);
        grid.Transform.Children[1].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        host.Step();

        // Two cells and a gap (210) centred in 400 less 20 padding: 85 spare on each side.
        Assert.Equal(new Vector2(10f + 85f + 50f, -45f), ((RectTransform)grid.Transform.Children[2]).AnchoredPosition);
        Assert.Equal(new Vector2(10f + 85f + 160f, -45f), ((RectTransform)grid.Transform.Children[3]).AnchoredPosition);
        // One row remains: 5 + 80 + 5 = 90. Had the skipped children counted, there would be two.
        Assert.Equal(90f, ((RectTransform)grid.Transform).Size.Y, 3);
    }

    [Fact]
    public void A_column_stacks_children_from_the_top_with_their_preferred_heights_and_the_inner_width()
    {
        using var host = new HeadlessHost();
        var column = UIBuilder.Element(UITestScene.Canvas().Transform, "Column", UIBuilder.TopLeft, Vector2.Zero, new Vector2(300f, 10f));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        (group.PaddingLeft, group.PaddingRight, group.PaddingTop, group.PaddingBottom) = (10f, 20f, 4f, 6f);
        group.Spacing = 8f;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        column.GameObject.AddComponent<ContentSizeFitter>().FitHeight = true;
        var a = UIBuilder.Element(column, "A", UIBuilder.Centre, Vector2.Zero, new Vector2(40f, 30f));
        var b = UIBuilder.Element(column, "B", UIBuilder.Centre, Vector2.Zero, new Vector2(40f, 30f));
        // B asks for 50 in place of its own 30, while A has no LayoutElement and keeps its 30.
        b.GameObject.AddComponent<LayoutElement>().PreferredHeight = 50f;
        host.Step();

        // The inner width is 300 - 10 - 20 = 270, and half of it plus the left padding puts both
        // centres at x = 145.
        Assert.Equal(new Vector2(270f, 30f), a.Size);
        Assert.Equal(new Vector2(10f + 135f, -(4f + 15f)), a.AnchoredPosition);
        Assert.Equal(new Vector2(270f, 50f), b.Size);
        Assert.Equal(new Vector2(10f + 135f, -(4f + 30f + 8f + 25f)), b.AnchoredPosition);
        // Both paddings, both heights and one gap add up to 98, which replaces the starting height
        // of 10.
        Assert.Equal(4f + 30f + 8f + 50f + 6f, column.Size.Y, 3);
        // Across the column the group takes the width it is given, so the fitter leaves it alone.
        Assert.Equal(300f, column.Size.X, 3);
    }

    /// <summary>
    /// Builds a grid of small centred cells in a parent 10 high. Only the height is fitted, because
    /// the width is the input that decides how many columns fit. The caller has to step a frame
    /// before positions mean anything.
    /// </summary>
    private static GridLayoutGroup GridOf(int children, float width, GridConstraint constraint, int count)
    {
        var content = UIBuilder.Element(UITestScene.Canvas().Transform, "Grid", UIBuilder.TopLeft, Vector2.Zero, new Vector2(width, 10f));
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        (grid.PaddingLeft, grid.PaddingRight, grid.PaddingTop, grid.PaddingBottom) = (10f, 10f, 5f, 5f);
        grid.CellSize = new Vector2(100f, 80f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.Constraint = constraint;
        if (count > 0)
            grid.ConstraintCount = count;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.FitWidth = false;
        fitter.FitHeight = true;
        for (var i = 0; i < children; i++)
            UIBuilder.Element(content, "Cell" + i, UIBuilder.Centre, Vector2.Zero, new Vector2(30f, 30f));
        return grid;
    }
}
