using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Styling;

/// <summary>How a kind of label reads: its size, colour and alignment.</summary>
public sealed record TextStyle(float FontSize, Color Color, TextAnchor Alignment = TextAnchor.MiddleCenter);
