using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>
/// A single-line text entry. A tap focuses it (a tap elsewhere or Return ends editing); while
/// focused it takes the characters typed this frame, Backspace, Delete, the left/right arrows,
/// Home and End. A read-only field can be focused but not changed; a character limit above 0
/// caps the length, also of text set from code.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    private const float CaretBlinkSeconds = 0.5f;

    private string _text = string.Empty;
    private int _characterLimit;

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
        CaretPosition = caret;
        if (!ReadOnly)
            Edit();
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
        UpdateCaret();
        OnEndEdit.Invoke(_text);
    }

    private void UpdateLabel()
    {
        if (TextComponent is not null)
        {
            TextComponent.RichText = false;
            TextComponent.Value = _text;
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
        var before = Armorer.Engine.UI.Text.Measurer.MeasureWidth(_text.AsSpan(0, CaretPosition), TextComponent.FontSize);
        var line = TextComponent.Runs.Count > 0 ? TextComponent.Runs[0].X : 0f;
        Caret.AnchorMin = new Vector2(0f, 0.5f);
        Caret.AnchorMax = new Vector2(0f, 0.5f);
        Caret.AnchoredPosition = new Vector2(line + before, 0f);
    }
}
