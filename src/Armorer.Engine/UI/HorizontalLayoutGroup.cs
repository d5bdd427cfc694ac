using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// Places the active children in a row from the left padding, <see cref="Spacing"/> apart, each as
/// wide as it prefers (when <see cref="ChildControlWidth"/>) or as it is. Children are anchored to
/// the top-left, so a child's anchored x is its pivot's distance from the content's left edge.
/// </summary>
public sealed class HorizontalLayoutGroup : Behaviour, ILayoutController
{
    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    public float Spacing { get; set; }

    /// <summary>Where the row sits when it is narrower or lower than the element.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Sets each child's width to its preferred width.</summary>
    public bool ChildControlWidth { get; set; }

    /// <summary>Sets each child's height to the element's height less the vertical padding.</summary>
    public bool ChildControlHeight { get; set; }

    LayoutPass ILayoutController.Pass => LayoutPass.Children;

    /// <summary>Padding, children and spacing: the width that holds the whole row.</summary>
    public float PreferredWidth(RectTransform rect)
    {
        var width = PaddingLeft + PaddingRight;
        var count = 0;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !LayoutUtility.TakesPart(child))
                continue;
            width += ChildWidth(child);
            count++;
        }

        return count > 1 ? width + Spacing * (count - 1) : width;
    }

    void ILayoutController.SetLayout(RectTransform rect)
    {
        var size = rect.Size;
        var innerHeight = size.Y - PaddingTop - PaddingBottom;
        var column = (int)ChildAlignment % 3;
        var row = (int)ChildAlignment / 3;
        var surplus = MathF.Max(0f, size.X - PreferredWidth(rect));
        var x = PaddingLeft + surplus * column * 0.5f;
        var children = rect.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !LayoutUtility.TakesPart(child))
                continue;
            var w = ChildWidth(child);
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(0f, 1f);
            var h = ChildControlHeight ? innerHeight : child.Size.Y;
            if (ChildControlWidth || ChildControlHeight)
                child.SizeDelta = new Vector2(w, h);
            var y = PaddingTop + (innerHeight - h) * row * 0.5f;
            var pivot = child.Pivot;
            child.AnchoredPosition = new Vector2(x + w * pivot.X, -(y + h * (1f - pivot.Y)));
            x += w + Spacing;
        }
    }

    private float ChildWidth(RectTransform child) => ChildControlWidth ? LayoutUtility.GetPreferredWidth(child) : child.Size.X;
}
