using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Interaction;

/// <summary>
/// A source of drags for operable parts: the touch controller, or an automatic provider that
/// replays a drag. Parts never read touches themselves, so either can drive them.
/// </summary>
public interface IInteractionProvider
{
    /// <summary>A drag began; carries the scene object under the finger, or null.</summary>
    event Action<GameObject?>? OnDragStart;

    /// <summary>The drag ended; carries its velocity in pixels per second.</summary>
    event Action<Vector2>? OnDragEnd;

    /// <summary>One step of the drag: the finger's movement since the last frame, in pixels.</summary>
    event Action<Vector2>? OnDrag;

    event Action? OnZoomStart;

    event Action? OnZoomEnd;
}
