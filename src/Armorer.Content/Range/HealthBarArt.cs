/*
 * Builds the template of a target's health bar as nested images: the frame holds the back, and the
 * back holds the fill. A slider on the back drives the fill's rectangle, and HealthBarScript on
 * the root receives the slider and the images. Only anchors and size are set here, not a position.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Range;
using Armorer.Game.Styling;

namespace Armorer.Content.Range;

/// <summary>The floating bar over an armoured target: a dark frame, a red fill and a heart-coloured tip.</summary>
internal static class HealthBarArt
{
    private static readonly Vector2 Size = new(96f, 14f);

    public static Template Template { get; } = new("Health Bar", Build);

    private static GameObject Build()
    {
        var root = (RectTransform)GameObject.Create<RectTransform>("Health Bar").Transform;
        root.AnchorMin = root.AnchorMax = UIBuilder.BottomLeft;
        root.SizeDelta = Size;
        root.GameObject.Layer = Layers.UI;
        var frame = root.GameObject.AddComponent<Image>();
        frame.Color = new Color(0f, 0f, 0f, 0.7f);
        frame.CornerRadius = Size.Y / 2f;
        frame.RaycastTarget = false;
        // Two units smaller than the frame on each side: 96 x 14 leaves 92 x 10, and the radius of
        // 5 keeps the ends fully round.
        var back = UIBuilder.Panel(root, "Back", UIBuilder.Centre, Vector2.Zero, Size - new Vector2(4f, 4f), new Color(0.25f, 0.08f, 0.07f), (Size.Y - 4f) / 2f);
        back.RaycastTarget = false;
        var fill = UIBuilder.Stretched(back.Transform, "Fill");
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = Theme.Negative with { R = 0.92f };
        fillImage.CornerRadius = (Size.Y - 4f) / 2f;
        fillImage.RaycastTarget = false;
        var slider = back.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        slider.SetValueWithoutNotify(1f);
        var bar = root.GameObject.AddComponent<HealthBarScript>();
        bar.slider = slider;
        bar.graphicsImages = [frame, back, fillImage];
        // Only the back is listed, but the fill is its child.
        bar.disablAtDeadImages = [back];
        return root.GameObject;
    }
}
