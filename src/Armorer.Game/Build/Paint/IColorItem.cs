using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>A swatch colour the player can paint a tint with.</summary>
public interface IColorItem : IItem
{
    Color color { get; }
}
