using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// Arranges the active children of its element inside its padding. Children are anchored to the
/// top-left, so a child's anchored x is its pivot's distance from the element's left edge.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutController
{
    public float PaddingLeft { get; set; }

    public float PaddingRight { get; set; }

    public float PaddingTop { get; set; }

    public float PaddingBottom { get; set; }

    /// <summary>Where the children sit when they take less room than the element has.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    LayoutPass ILayoutController.Pass => LayoutPass.Children;

    /// <summary>The width that holds every child with the padding.</summary>
    public abstract float PreferredWidth(RectTransform rect);

    /// <summary>The height that holds every child with the padding.</summary>
    public abstract float PreferredHeight(RectTransform rect);

    void ILayoutController.SetLayout(RectTransform rect) => Arrange(rect);

    private protected abstract void Arrange(RectTransform rect);

    /// <summary>0, 0.5 or 1: how far across the spare room the alignment puts the children.</summary>
    private protected float AlignX => (int)ChildAlignment % 3 * 0.5f;

    private protected float AlignY => (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Puts a child's top-left corner at (left, top) below the element's top-left, optionally sizing it.</summary>
    private protected static void Place(RectTransform child, float left, float top, Vector2 size, bool resize)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        if (resize)
            child.SizeDelta = size;
        var pivot = child.Pivot;
        child.AnchoredPosition = new Vector2(left + size.X * pivot.X, -(top + size.Y * (1f - pivot.Y)));
    }
}
