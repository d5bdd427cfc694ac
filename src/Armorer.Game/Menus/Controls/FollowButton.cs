using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Menus;

/// <summary>A button that stays over a world object: placed from the lower-left corner at the object's viewport point.</summary>
public sealed class FollowButton : Button
{
    internal Transform? targetTransform;

    protected override void Awake()
    {
        base.Awake();
        var rect = (RectTransform)Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
    }

    protected override void FixedUpdate()
    {
        if (targetTransform == null || Camera.Main is not { } camera || GetComponentInParent<Canvas>() is not { } canvas)
            return;
        var viewport = camera.WorldToViewportPoint(targetTransform.Position);
        var size = canvas.RootCanvas.RectTransform.Rect.Size;
        ((RectTransform)Transform).AnchoredPosition = new Vector2(viewport.X * size.X, viewport.Y * size.Y);
    }
}
