using System.Numerics;

namespace Armorer.Game.Range;

/// <summary>One hit of a play: when (seconds into the level), which zone, and where on the board.</summary>
public readonly record struct RangeHit(float Time, PartType Zone, Vector2? Point);
