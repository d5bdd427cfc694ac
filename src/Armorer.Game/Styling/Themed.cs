using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Styling;

/// <summary>
/// Makes the theme's pieces: panels, labels, buttons, rows and currency amounts. Placement follows
/// <see cref="UIBuilder"/> (one anchor point that is also the pivot, an offset, a size); an element
/// meant for a layout group is made with the overloads without placement, and the group places it.
/// Every interactive element gets the name a test or a replay script clicks it by.
/// </summary>
public static class Themed
{
    public static Image Panel(Transform parent, string name, PanelStyle style, Vector2 anchor, Vector2 offset, Vector2 size) =>
        UIBuilder.Panel(parent, name, anchor, offset, size, style.Fill, style.CornerRadius);

    /// <summary>A panel stretched over its parent, such as a dialog's dimmed backdrop.</summary>
    public static Image Cover(Transform parent, string name, Color color)
    {
        var image = UIBuilder.Stretched(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A text filling its parent; it never takes touches from what lies under it.</summary>
    public static Text Label(Transform parent, string text, TextStyle style)
    {
        var label = UIBuilder.Label(parent, text, style.FontSize, style.Alignment, style.Color);
        label.RaycastTarget = false;
        return label;
    }

    public static Text Label(Transform parent, string text, TextStyle style, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var label = UIBuilder.Label(parent, text, anchor, offset, size, style.FontSize, style.Alignment, style.Color);
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button for a layout group to place.</summary>
    public static T Button<T>(Transform parent, string name, string label, ButtonStyle style, Vector2 size, Action? onClick = null)
        where T : Button, new() => Button<T>(parent, name, label, style, UIBuilder.TopLeft, Vector2.Zero, size, onClick);

    public static T Button<T>(Transform parent, string name, string label, ButtonStyle style, Vector2 anchor, Vector2 offset, Vector2 size, Action? onClick = null)
        where T : Button, new()
    {
        var image = UIBuilder.Panel(parent, name, anchor, offset, size, style.Fill, style.CornerRadius);
        var button = image.GameObject.AddComponent<T>();
        button.PressedColor = style.Pressed;
        button.DisabledColor = style.Disabled;
        var fade = image.GameObject.AddComponent<ButtonLabelFade>();
        fade.button = button;
        fade.label = Label(image.Transform, label, new TextStyle(style.FontSize, style.Label));
        fade.color = style.Label;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    public static Button Button(Transform parent, string name, string label, ButtonStyle style, Vector2 anchor, Vector2 offset, Vector2 size, Action? onClick = null) =>
        Button<Button>(parent, name, label, style, anchor, offset, size, onClick);

    public static Button Button(Transform parent, string name, string label, ButtonStyle style, Vector2 size, Action? onClick = null) =>
        Button<Button>(parent, name, label, style, size, onClick);

    /// <summary>
    /// Shows a button's keyboard shortcut as a small key cap in its top-right corner; the label
    /// moves left to make room for it.
    /// </summary>
    public static Text KeyHint(Button button, string key)
    {
        var size = new Vector2(MathF.Max(26f, 12f + key.Length * 10f), 24f);
        var cap = UIBuilder.Panel(button.Transform, "Key", UIBuilder.TopRight, new Vector2(-6f, -6f), size, new Color(0f, 0f, 0f, 0.35f), 6f);
        cap.RaycastTarget = false;
        return Label(cap.Transform, key, new TextStyle(16f, Theme.Caption));
    }

    /// <summary>
    /// A row that lays its children out left to right, <see cref="Theme.Spacing"/> apart, and is as
    /// wide as they are: children that are hidden give up their place to the ones after them, and
    /// the ones before them stay where they were.
    /// </summary>
    public static RectTransform Row(Transform parent, string name, Vector2 anchor, Vector2 offset, float height, float spacing = Theme.Spacing)
    {
        var row = UIBuilder.Element(parent, name, anchor, offset, new Vector2(0f, height));
        row.GameObject.AddComponent<HorizontalLayoutGroup>().Spacing = spacing;
        row.GameObject.AddComponent<ContentSizeFitter>();
        return row;
    }

    /// <summary>A column that stacks its children from the top, <paramref name="spacing"/> apart; a hidden child gives up its place.</summary>
    public static RectTransform Column(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float spacing = Theme.Spacing)
    {
        var column = UIBuilder.Element(parent, name, anchor, offset, size);
        column.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = spacing;
        return column;
    }

    /// <summary>A currency amount: its icon and the figure beside it, in a row.</summary>
    public static Text Amount(Transform parent, string name, Sprite icon, string value, Vector2 anchor, Vector2 offset, float height = 40f)
    {
        var row = Row(parent, name, anchor, offset, height, Theme.Spacing * 0.6f);
        var image = UIBuilder.Element(row, "Icon", UIBuilder.TopLeft, Vector2.Zero, new Vector2(height)).GameObject.AddComponent<Image>();
        image.Sprite = icon;
        image.RaycastTarget = false;
        var text = Label(row, value, new TextStyle(height * 0.7f, Theme.Text, TextAnchor.MiddleLeft), UIBuilder.TopLeft, Vector2.Zero, new Vector2(0f, height));
        // The figure is as wide as its text, so the row grows with the amount.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.GameObject.AddComponent<ContentSizeFitter>();
        return text;
    }
}
