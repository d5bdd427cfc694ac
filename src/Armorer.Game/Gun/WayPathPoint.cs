using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>One point of a cartridge's way into the chamber; <see cref="speedFactor"/> is its segment's share of the handle travel.</summary>
public sealed class WayPathPoint
{
    internal Transform? point;
    internal float speedFactor = 1f;

    public Transform? Point => point;

    public float SpeedFactor => speedFactor;
}
