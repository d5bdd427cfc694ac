using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// Places the active children one after another along an axis from the padding,
/// <see cref="Spacing"/> apart, each as long as it prefers (when it controls that axis) or as it is.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly int _axis;

    private protected LinearLayoutGroup(bool vertical) => _axis = vertical ? 1 : 0;

    public float Spacing { get; set; }

    /// <summary>Along the row, each child gets its preferred width; across a column, the inner width.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Down a column, each child gets its preferred height; across a row, the inner height.</summary>
    public bool ChildControlHeight { get; set; }

    public override float PreferredWidth(RectTransform rect) => Preferred(rect, 0);

    public override float PreferredHeight(RectTransform rect) => Preferred(rect, 1);

    private protected override void Arrange(RectTransform rect)
    {
        var size = rect.Size;
        var inner = new Vector2(size.X - PaddingLeft - PaddingRight, size.Y - PaddingTop - PaddingBottom);
        var main = Preferred(rect, _axis);
        var surplus = MathF.Max(0f, Axis(size, _axis) - main) * (_axis == 0 ? AlignX : AlignY);
        var along = (_axis == 0 ? PaddingLeft : PaddingTop) + surplus;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !LayoutUtility.TakesPart(child))
                continue;
            var length = ChildLength(child, _axis);
            var cross = Controls(1 - _axis) ? Axis(inner, 1 - _axis) : Axis(child.Size, 1 - _axis);
            var across = (Axis(inner, 1 - _axis) - cross) * (_axis == 0 ? AlignY : AlignX);
            var childSize = _axis == 0 ? new Vector2(length, cross) : new Vector2(cross, length);
            var resize = ChildControlWidth || ChildControlHeight;
            if (_axis == 0)
                Place(child, along, PaddingTop + across, childSize, resize);
            else
                Place(child, PaddingLeft + across, along, childSize, resize);
            along += length + Spacing;
        }
    }

    /// <summary>Along the axis: padding, children and spacing. Across it: padding and the largest child.</summary>
    private float Preferred(RectTransform rect, int axis)
    {
        var padding = axis == 0 ? PaddingLeft + PaddingRight : PaddingTop + PaddingBottom;
        if (axis != _axis && Controls(axis))
            return Axis(rect.Size, axis);
        var total = 0f;
        var count = 0;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !LayoutUtility.TakesPart(child))
                continue;
            var length = axis == _axis ? ChildLength(child, axis) : Axis(child.Size, axis);
            total = axis == _axis ? total + length : MathF.Max(total, length);
            count++;
        }

        return axis == _axis && count > 1 ? padding + total + Spacing * (count - 1) : padding + total;
    }

    private float ChildLength(RectTransform child, int axis)
    {
        if (!Controls(axis))
            return Axis(child.Size, axis);
        return axis == 0 ? LayoutUtility.GetPreferredWidth(child) : LayoutUtility.GetPreferredHeight(child);
    }

    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
