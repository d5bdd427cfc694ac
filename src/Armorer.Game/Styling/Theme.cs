using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Styling;

/// <summary>
/// The one look of every screen: a dark workshop slate with brass for what matters. Sizes are in
/// canvas units at the 1280x720 reference. Screens take colours, sizes and styles from here and
/// never write their own, so a change of look is made in one place.
/// </summary>
public static class Theme
{
    public static readonly Color Background = new(0.07f, 0.08f, 0.1f);
    public static readonly Color Panel = new(0.1f, 0.12f, 0.15f, 0.9f);
    public static readonly Color Button = new(0.2f, 0.23f, 0.28f);
    public static readonly Color Accent = new(0.91f, 0.63f, 0.22f);

    /// <summary>Accent deep enough to carry white text: the chosen tab.</summary>
    public static readonly Color AccentDark = new(0.7f, 0.46f, 0.13f);
    public static readonly Color Positive = new(0.3f, 0.68f, 0.4f);
    public static readonly Color Negative = new(0.74f, 0.24f, 0.2f);
    public static readonly Color Locked = new(0.36f, 0.38f, 0.42f);
    public static readonly Color Text = new(0.95f, 0.96f, 0.97f);
    public static readonly Color Caption = new(0.64f, 0.68f, 0.74f);
    public static readonly Color Coin = new(1f, 0.8f, 0.26f);
    public static readonly Color Diamond = new(0.45f, 0.85f, 1f);

    /// <summary>Text on an accent or positive fill, where white would glare.</summary>
    public static readonly Color TextOnAccent = new(0.1f, 0.08f, 0.05f);

    public const float TitleSize = 34f;
    public const float HeadingSize = 28f;
    public const float BodySize = 24f;
    public const float CaptionSize = 18f;
    public const float ReadoutSize = 40f;

    public const float SmallRadius = 8f;
    public const float Radius = 12f;
    public const float LargeRadius = 18f;

    /// <summary>Between elements of one group.</summary>
    public const float Spacing = 10f;

    /// <summary>Between groups.</summary>
    public const float GroupSpacing = 20f;

    /// <summary>From the screen's edge to the first element.</summary>
    public const float Margin = 24f;

    public const float ButtonHeight = 56f;
    public const float LargeButtonHeight = 64f;

    public static readonly ButtonStyle Secondary = new(Button, Text, BodySize, Radius);
    public static readonly ButtonStyle Primary = new(Accent, TextOnAccent, BodySize, Radius);
    public static readonly ButtonStyle Danger = new(Negative, Text, HeadingSize, LargeRadius);
    public static readonly ButtonStyle Tab = Secondary with { Selected = AccentDark };

    public static readonly PanelStyle Card = new(Panel, LargeRadius, 16f);

    /// <summary>A panel that sits over the scene and must stay readable against anything behind it.</summary>
    public static readonly PanelStyle Dialog = new(new Color(0.09f, 0.1f, 0.13f, 0.97f), LargeRadius, 28f);

    /// <summary>The dimmed screen behind a dialog.</summary>
    public static readonly Color Scrim = new(0f, 0f, 0f, 0.55f);

    public static readonly TextStyle Title = new(TitleSize, Text);
    public static readonly TextStyle Heading = new(HeadingSize, Text);
    public static readonly TextStyle Body = new(BodySize, Text, TextAnchor.MiddleLeft);
    public static readonly TextStyle CaptionText = new(CaptionSize, Caption, TextAnchor.MiddleLeft);
    public static readonly TextStyle Readout = new(ReadoutSize, Text, TextAnchor.MiddleLeft);
}
