namespace Armorer.Engine.UI;

/// <summary>
/// A text in its element's rectangle: font size in canvas units, alignment, colour, optional rich
/// text colour tags, and what happens to lines that do not fit. The laid-out <see cref="Runs"/> are
/// what the renderer draws.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private string _text = string.Empty;
    private float _fontSize = 14f;
    private float _lineSpacing = 1f;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _richText = true;
    private HorizontalWrapMode _horizontal = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _vertical = VerticalWrapMode.Truncate;
    private bool _dirty = true;
    private float _laidWidth;
    private float _laidHeight;
    private ITextMeasurer? _laidMeasurer;

    /// <summary>Font metrics used by every text; the desktop backend installs the real font's.</summary>
    public static ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Instance;

    public string Value
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value);
    }

    /// <summary>Multiplies the font's line height.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Set(ref _lineSpacing, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value);
    }

    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => _horizontal;
        set => Set(ref _horizontal, value);
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => _vertical;
        set => Set(ref _vertical, value);
    }

    /// <summary>The shown characters: the text without its markup.</summary>
    public string PlainText
    {
        get
        {
            EnsureLayout();
            return _layout.Plain;
        }
    }

    /// <summary>The visible lines' runs, line by line and left to right.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureLayout();
            return _layout.Runs;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return _layout.LineCount;
        }
    }

    public float LineHeight
    {
        get
        {
            EnsureLayout();
            return _layout.LineHeight;
        }
    }

    /// <summary>The width of the widest line, unwrapped.</summary>
    public override float PreferredWidth
    {
        get
        {
            EnsureLayout();
            return _layout.UnwrappedWidth;
        }
    }

    /// <summary>The colour a run shows in: its tag's, else this text's.</summary>
    public Color ColorOf(in TextRun run) => run.TagColor ?? Color;

    internal override void Prepare() => EnsureLayout();

    private void EnsureLayout()
    {
        var size = RectTransform.Size;
        if (!_dirty && size.X == _laidWidth && size.Y == _laidHeight && ReferenceEquals(Measurer, _laidMeasurer))
            return;
        _dirty = false;
        _laidWidth = size.X;
        _laidHeight = size.Y;
        _laidMeasurer = Measurer;
        _layout.Build(_text, _richText, _fontSize, _lineSpacing, _alignment, _horizontal, _vertical, size.X, size.Y, Measurer);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        _dirty = true;
    }
}
