using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// Sizes its element to <see cref="AspectRatio"/> (width over height), centred on its parent and just
/// covering it, as a full-screen picture of another shape fills the screen without being stretched.
/// </summary>
public sealed class AspectRatioFitter : Behaviour, ILayoutController
{
    private float _aspectRatio = 1f;

    /// <summary>Width over height; values that are not positive and finite are ignored.</summary>
    public float AspectRatio
    {
        get => _aspectRatio;
        set
        {
            if (float.IsFinite(value) && value > 0f)
                _aspectRatio = value;
        }
    }

    LayoutPass ILayoutController.Pass => LayoutPass.Size;

    void ILayoutController.SetLayout(RectTransform rect)
    {
        if (rect.Parent is not RectTransform parent)
            return;
        var room = parent.Size;
        var size = new Vector2(room.X, room.X / _aspectRatio);
        if (size.Y < room.Y)
            size = new Vector2(room.Y * _aspectRatio, room.Y);
        var centre = new Vector2(0.5f, 0.5f);
        rect.AnchorMin = centre;
        rect.AnchorMax = centre;
        rect.Pivot = centre;
        rect.AnchoredPosition = Vector2.Zero;
        if (Vector2.DistanceSquared(rect.SizeDelta, size) > 1e-6f)
            rect.SizeDelta = size;
    }
}
