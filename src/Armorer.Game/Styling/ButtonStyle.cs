using Armorer.Engine;

namespace Armorer.Game.Styling;

/// <summary>How a kind of button looks: its fill, its label and its rounding.</summary>
public sealed record ButtonStyle(Color Fill, Color Label, float FontSize, float CornerRadius)
{
    /// <summary>The tint of a button that cannot be pressed now: greyed and see-through, but still legible.</summary>
    public Color Disabled { get; init; } = new(0.62f, 0.62f, 0.62f, 0.55f);

    /// <summary>The tint while a finger holds the button down.</summary>
    public Color Pressed { get; init; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>The fill of a mode button whose mode is showing.</summary>
    public Color Selected { get; init; } = Fill;
}
