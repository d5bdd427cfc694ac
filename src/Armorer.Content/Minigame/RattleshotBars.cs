/*
 * Turns a rectangle into a read-only bar by giving it a trough image, an inset fill and a
 * non-interactive slider that drives the fill. One overload creates the rectangle first and passes
 * it to the other.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Content.Minigame;

/// <summary>A progress bar that only shows a value: a dark rounded trough and a coloured fill, taking no touches.</summary>
internal static class RattleshotBars
{
    public static Slider Bar(RectTransform root, Color fillColor)
    {
        var back = root.GameObject.AddComponent<Image>();
        back.Color = new Color(0.04f, 0.05f, 0.07f, 0.85f);
        // Half the height gives round ends. The height is read once, so it must be set beforehand.
        back.CornerRadius = root.SizeDelta.Y * 0.5f;
        back.RaycastTarget = false;
        var fill = UIBuilder.Stretched(root, "Fill", 3f);
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = fillColor;
        // The inset of 3 on each side costs 6 of height: a 20 high bar has radius 10 and its fill
        // 7.
        fillImage.CornerRadius = (root.SizeDelta.Y - 6f) * 0.5f;
        fillImage.RaycastTarget = false;
        var slider = root.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.Interactable = false;
        slider.SetValueWithoutNotify(1f);
        return slider;
    }

    public static Slider Bar(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color fillColor) =>
        Bar(UIBuilder.Element(parent, name, anchor, offset, size), fillColor);
}
