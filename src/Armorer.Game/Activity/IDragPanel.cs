using System.Numerics;

namespace Armorer.Game.Activity;

/// <summary>A source of look input: degrees of yaw and pitch to apply this frame.</summary>
public interface IDragPanel
{
    Vector2 Delta { get; }
}
