using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// A single-line text entry. A tap focuses it (a tap elsewhere or Return ends editing); while
/// focused it takes the characters typed this frame, Backspace, Delete, the left/right arrows,
/// Home and End. A read-only field can be focused but not changed; a character limit above 0
/// caps the length, also of text set from code. Text longer than the field scrolls so that the
/// caret stays in view; when the field is not focused it shows from the start.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    private const float CaretBlinkSeconds = 0.5f;

    private string _text = string.Empty;
    private int _characterLimit;
    private float _fittedWidth;
    private ITextMeasurer? _fittedMeasurer;

    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when editing ends.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>The text that shows what was typed.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>A thin graphic placed after the character at the caret and blinking while focused.</summary>
    public RectTransform? Caret { get; set; }

    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Characters before the caret.</summary>
    public int CaretPosition { get; private set; }

    /// <summary>The first character the field shows: above 0 once long text has scrolled to keep the caret in view.</summary>
    public int VisibleStart { get; private set; }

    public int CharacterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            Text = _text;
        }
    }

    /// <summary>Setting it (cut to the character limit) notifies the listeners when it changes.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var before = _text;
            SetTextWithoutNotify(value);
            if (_text != before)
                OnValueChanged.Invoke(_text);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        value ??= string.Empty;
        if (_characterLimit > 0 && value.Length > _characterLimit)
            value = value[.._characterLimit];
        _text = value;
        CaretPosition = Math.Min(CaretPosition, _text.Length);
        UpdateLabel();
    }

    public void OnSelect(PointerEventData? eventData)
    {
        if (!IsInteractable)
            return;
        IsFocused = true;
        CaretPosition = _text.Length;
        UpdateLabel();
    }

    public void OnDeselect(PointerEventData? eventData) => EndEdit();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateLabel();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    protected internal override void Update()
    {
        // What fits depends on the label's width and the font: both can change after the text was set.
        if (TextComponent is { } label && (label.RectTransform.Size.X != _fittedWidth || Armorer.Engine.UI.Text.Measurer != _fittedMeasurer))
            UpdateLabel();
        if (!IsFocused)
            return;
        if (!IsInteractable || Input.GetKeyDown(KeyCode.Return))
        {
            EventSystem.Current.SetSelectedGameObject(null);
            EndEdit();
            return;
        }

        var caret = CaretPosition;
        if (Input.GetKeyDown(KeyCode.LeftArrow))
            caret = Math.Max(0, caret - 1);
        if (Input.GetKeyDown(KeyCode.RightArrow))
            caret = Math.Min(_text.Length, caret + 1);
        if (Input.GetKeyDown(KeyCode.Home))
            caret = 0;
        if (Input.GetKeyDown(KeyCode.End))
            caret = _text.Length;
        var moved = caret != CaretPosition;
        CaretPosition = caret;
        if (!ReadOnly)
            Edit();
        if (moved)
            UpdateLabel();
        else
            UpdateCaret();
    }

    private void Edit()
    {
        var text = _text;
        var caret = CaretPosition;
        if (Input.GetKeyDown(KeyCode.Backspace) && caret > 0)
        {
            text = text.Remove(caret - 1, 1);
            caret--;
        }

        if (Input.GetKeyDown(KeyCode.Delete) && caret < text.Length)
            text = text.Remove(caret, 1);
        foreach (var ch in Input.InputString)
        {
            if (char.IsControl(ch) || (_characterLimit > 0 && text.Length >= _characterLimit))
                continue;
            text = text.Insert(caret, ch.ToString());
            caret++;
        }

        if (text == _text)
            return;
        CaretPosition = caret;
        Text = text;
    }

    private void EndEdit()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        UpdateLabel();
        OnEndEdit.Invoke(_text);
    }

    private void UpdateLabel()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Value = VisibleText(TextComponent);
        }

        if (Placeholder is not null)
            Placeholder.Enabled = _text.Length == 0;
        UpdateCaret();
    }

    private void UpdateCaret()
    {
        if (Caret is null)
            return;
        var blinkOn = (int)(Time.UnscaledTime / CaretBlinkSeconds) % 2 == 0;
        var show = IsFocused && blinkOn;
        if (Caret.GameObject.ActiveSelf != show)
            Caret.GameObject.SetActive(show);
        if (!show || TextComponent is null)
            return;
        var before = Width(VisibleStart, CaretPosition, TextComponent.FontSize);
        var line = TextComponent.Runs.Count > 0 ? TextComponent.Runs[0].X : 0f;
        Caret.AnchorMin = new Vector2(0f, 0.5f);
        Caret.AnchorMax = new Vector2(0f, 0.5f);
        Caret.AnchoredPosition = new Vector2(line + before, 0f);
    }

    /// <summary>
    /// The part of the text that fits the label: from the start when not focused, else scrolled
    /// just enough to keep the caret in view, and pulled back when deleting leaves room on the right.
    /// </summary>
    private string VisibleText(Text label)
    {
        var room = label.RectTransform.Size.X;
        (_fittedWidth, _fittedMeasurer) = (room, Armorer.Engine.UI.Text.Measurer);
        var size = label.FontSize;
        var start = IsFocused ? Math.Min(VisibleStart, CaretPosition) : 0;
        while (IsFocused && start < CaretPosition && Width(start, CaretPosition, size) > room)
            start++;
        while (start > 0 && Width(start - 1, _text.Length, size) <= room)
            start--;
        var end = start;
        while (end < _text.Length && Width(start, end + 1, size) <= room)
            end++;
        if (IsFocused)
            end = Math.Max(end, CaretPosition);
        VisibleStart = start;
        return start == 0 && end == _text.Length ? _text : _text[start..end];
    }

    private float Width(int from, int to, float fontSize) => Armorer.Engine.UI.Text.Measurer.MeasureWidth(_text.AsSpan(from, to - from), fontSize);
}
