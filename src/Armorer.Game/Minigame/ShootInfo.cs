using System.Numerics;

namespace Armorer.Game.Rattleshot;

/// <summary>Where a shot landed and how hard it hit.</summary>
public readonly record struct ShootInfo(Vector2 ShootPosition, float Damage);
