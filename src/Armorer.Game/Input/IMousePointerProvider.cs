using System.Numerics;

namespace Armorer.Game.Interaction;

/// <summary>Where the pointer is, in screen pixels (bottom-left origin, y up).</summary>
public interface IMousePointerProvider
{
    Vector2 mousePosition { get; }
}
