using System.Collections;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Build;

/// <summary>
/// Pads a carousel's row on both sides by half the view less half a tile, so the first and the
/// last tile can reach the middle. It waits a frame so the view has its final width.
/// </summary>
public sealed class CenterAligner : Behaviour
{
    /// <summary>Extra room so the end tiles centre without touching the view's edge.</summary>
    public const int EXTRA_PADDING = 5;

    internal RectTransform sampleTile = null!;
    internal HorizontalLayoutGroup layoutGroup = null!;
    internal ScrollRect scrollRect = null!;

    protected override void Start() => StartCoroutine(AlignNextFrame());

    /// <summary>Sets the padding from the view's and the sample tile's current widths.</summary>
    public void Align()
    {
        var p = scrollRect.ViewRect.Rect.Width * 0.5f - LayoutUtility.GetPreferredWidth(sampleTile) * 0.5f;
        var padding = (int)p + EXTRA_PADDING;
        layoutGroup.PaddingLeft = padding;
        layoutGroup.PaddingRight = padding;
    }

    private IEnumerator AlignNextFrame()
    {
        yield return null;
        Align();
    }
}
