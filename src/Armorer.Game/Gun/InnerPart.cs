using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>Marks a node whose renderers are inner parts: hidden inside the shell in the normal view, drawn solid in the x-ray view.</summary>
public sealed class InnerPart : Behaviour
{
}
