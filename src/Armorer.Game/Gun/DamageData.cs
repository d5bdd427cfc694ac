using System.Numerics;

namespace Armorer.Game.Guns;

/// <summary>Where a shot hit, in world space; a ray that reported no surface leaves the parts it lacks empty.</summary>
public readonly record struct DamageData(Vector3? DamagePoint, Vector3? Normal);
