namespace Armorer.Engine.UI;

/// <summary>Resizes its element to its preferred size, such as the scroll content holding a row of tiles.</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    public bool FitWidth { get; set; } = true;

    public bool FitHeight { get; set; }

    LayoutPass ILayoutController.Pass => LayoutPass.Size;

    void ILayoutController.SetLayout(RectTransform rect)
    {
        if (FitWidth)
        {
            var w = LayoutUtility.GetPreferredWidth(rect);
            if (MathF.Abs(rect.Size.X - w) > 1e-3f)
                rect.SetSizeWithCurrentAnchors(true, w);
        }

        if (FitHeight)
        {
            var h = LayoutUtility.GetPreferredHeight(rect);
            if (MathF.Abs(rect.Size.Y - h) > 1e-3f)
                rect.SetSizeWithCurrentAnchors(false, h);
        }
    }
}
