using Armorer.Engine;

namespace Armorer.Game.Styling;

/// <summary>How a kind of panel looks: its fill, its rounding and the padding inside it.</summary>
public sealed record PanelStyle(Color Fill, float CornerRadius, float Padding);
