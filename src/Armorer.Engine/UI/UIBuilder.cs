using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// Builds screens in a few lines. Placement is by one anchor point, which is also the pivot: (0, 1)
/// puts the element's top-left corner at the parent's top-left plus the offset, (0.5, 0) centres its
/// bottom edge on the parent's bottom edge. Everything is created on the UI layer.
/// </summary>
public static class UIBuilder
{
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static readonly Color PanelColor = new(0.1f, 0.12f, 0.15f, 0.85f);
    public static readonly Color ButtonColor = new(0.22f, 0.26f, 0.32f);

    /// <summary>An overlay canvas scaled against 1280x720.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.Layer = Layers.UI;
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>A canvas on a plane <paramref name="planeDistance"/> in front of a camera (the main camera when null).</summary>
    public static Canvas CameraCanvas(string name, Camera? camera, float planeDistance)
    {
        var canvas = Canvas(name);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = planeDistance;
        return canvas;
    }

    /// <summary>An empty element placed by an anchor point.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = GameObject.Create<RectTransform>(name, parent);
        go.Layer = Layers.UI;
        var rt = (RectTransform)go.Transform;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return rt;
    }

    /// <summary>An empty element stretched over its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretched(Transform parent, string name, float inset = 0f)
    {
        var rt = Element(parent, name, Centre, Vector2.Zero, Vector2.Zero);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(inset);
        rt.OffsetMax = new Vector2(-inset);
        return rt;
    }

    /// <summary>A coloured panel placed by an anchor point.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color? color = null, float cornerRadius = 0f)
    {
        var image = Element(parent, name, anchor, offset, size).GameObject.AddComponent<Image>();
        image.Color = color ?? PanelColor;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A text filling its parent.</summary>
    public static Text Label(Transform parent, string text, float fontSize = 24f, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = Stretched(parent, "Text").GameObject.AddComponent<Text>();
        Configure(label, text, fontSize, alignment, color);
        return label;
    }

    /// <summary>A text placed by an anchor point.</summary>
    public static Text Label(Transform parent, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 24f, TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = Element(parent, "Text", anchor, offset, size).GameObject.AddComponent<Text>();
        Configure(label, text, fontSize, alignment, color);
        return label;
    }

    /// <summary>A button with a centred label and rounded corners.</summary>
    public static Button Button(Transform parent, string label, Vector2 anchor, Vector2 offset, Vector2 size, Action? onClick = null)
    {
        var image = Panel(parent, label, anchor, offset, size, ButtonColor, MathF.Min(size.X, size.Y) * 0.2f);
        var button = image.GameObject.AddComponent<Button>();
        Label(image.Transform, label, MathF.Min(28f, size.Y * 0.45f)).RaycastTarget = false;
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A row of equal buttons, <paramref name="spacing"/> apart, placed as a whole by an anchor point.</summary>
    public static Button[] ButtonRow(Transform parent, Vector2 anchor, Vector2 offset, Vector2 buttonSize, float spacing, params (string Label, Action OnClick)[] buttons)
    {
        var width = buttons.Length * buttonSize.X + Math.Max(0, buttons.Length - 1) * spacing;
        var row = Element(parent, "Row", anchor, offset, new Vector2(width, buttonSize.Y));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        var result = new Button[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
            result[i] = Button(row, buttons[i].Label, TopLeft, Vector2.Zero, buttonSize, buttons[i].OnClick);
        return result;
    }

    /// <summary>
    /// A horizontal scroll view: a masked viewport filling the placed element and a content row
    /// that sizes itself to its children. Add tiles under <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect Carousel(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float spacing = 10f, float padding = 0f)
    {
        var view = Panel(parent, name, anchor, offset, size, Color.Clear);
        view.GameObject.AddComponent<RectMask>();
        var content = Element(view.Transform, "Content", TopLeft, Vector2.Zero, new Vector2(0f, size.Y));
        var group = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.PaddingLeft = padding;
        group.PaddingRight = padding;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        content.GameObject.AddComponent<ContentSizeFitter>();
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Vertical = false;
        return scroll;
    }

    /// <summary>
    /// A vertical scroll view of cells: a masked viewport filling the placed element and a content
    /// as wide as the view that wraps its children into rows of cells and grows to hold them all.
    /// Add tiles under <see cref="ScrollRect.Content"/>; the content's grid is on its object.
    /// </summary>
    public static ScrollRect ScrollGrid(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Vector2 cellSize, float spacing = 10f, float padding = 0f)
    {
        var view = Panel(parent, name, anchor, offset, size, Color.Clear);
        view.GameObject.AddComponent<RectMask>();
        var content = Element(view.Transform, "Content", Top, Vector2.Zero, new Vector2(0f, size.Y));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.SizeDelta = new Vector2(0f, size.Y);
        var grid = content.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = new Vector2(spacing);
        (grid.PaddingLeft, grid.PaddingRight, grid.PaddingTop, grid.PaddingBottom) = (padding, padding, padding, padding);
        grid.ChildAlignment = TextAnchor.UpperCenter;
        var fitter = content.GameObject.AddComponent<ContentSizeFitter>();
        fitter.FitWidth = false;
        fitter.FitHeight = true;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return scroll;
    }

    /// <summary>A slider with a background, a fill and a handle.</summary>
    public static Slider Slider(Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, float min = 0f, float max = 1f, float value = 0f)
    {
        var back = Panel(parent, "Slider", anchor, offset, size, ButtonColor, size.Y * 0.5f);
        var fill = Stretched(back.Transform, "Fill");
        fill.GameObject.AddComponent<Image>().Color = new Color(0.3f, 0.7f, 0.35f);
        var handle = Element(back.Transform, "Handle", Centre, Vector2.Zero, new Vector2(size.Y, 0f));
        handle.GameObject.AddComponent<Image>().CornerRadius = size.Y * 0.5f;
        var slider = back.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A toggle: a box with a check mark and a label to its right.</summary>
    public static Toggle Toggle(Transform parent, string label, Vector2 anchor, Vector2 offset, Vector2 size, bool isOn = false)
    {
        var root = Panel(parent, label, anchor, offset, size, Color.Clear);
        var box = Panel(root.Transform, "Box", Left, Vector2.Zero, new Vector2(size.Y), ButtonColor, size.Y * 0.2f);
        var check = Panel(box.Transform, "Checkmark", Centre, Vector2.Zero, new Vector2(size.Y * 0.6f), new Color(0.3f, 0.7f, 0.35f), size.Y * 0.1f);
        check.RaycastTarget = false;
        Label(root.Transform, label, Left, new Vector2(size.Y * 1.3f, 0f), new Vector2(size.X - size.Y * 1.3f, size.Y), size.Y * 0.6f, TextAnchor.MiddleLeft).RaycastTarget = false;
        var toggle = root.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A single-line input field with a placeholder and a caret.</summary>
    public static InputField InputField(Transform parent, string placeholder, Vector2 anchor, Vector2 offset, Vector2 size, int characterLimit = 0)
    {
        var back = Panel(parent, "InputField", anchor, offset, size, new Color(0.95f, 0.95f, 0.95f), 6f);
        // Text longer than the field runs on unwrapped; the mask keeps it inside the box.
        back.GameObject.AddComponent<RectMask>();
        var fontSize = size.Y * 0.5f;
        var text = Label(back.Transform, string.Empty, fontSize, TextAnchor.MiddleLeft, Color.Black);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        text.RaycastTarget = false;
        text.RectTransform.OffsetMin = new Vector2(10f, 0f);
        text.RectTransform.OffsetMax = new Vector2(-10f, 0f);
        var hint = Label(back.Transform, placeholder, fontSize, TextAnchor.MiddleLeft, Color.Gray);
        hint.RaycastTarget = false;
        hint.RectTransform.OffsetMin = new Vector2(10f, 0f);
        var caret = Panel(text.Transform, "Caret", Left, Vector2.Zero, new Vector2(2f, fontSize * 1.2f), Color.Black);
        caret.RaycastTarget = false;
        var field = back.GameObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.Caret = caret.RectTransform;
        field.CharacterLimit = characterLimit;
        return field;
    }

    private static void Configure(Text label, string text, float fontSize, TextAnchor alignment, Color? color)
    {
        label.Value = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.Color = color ?? Color.White;
    }
}
