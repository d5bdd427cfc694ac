using System.Numerics;

namespace Armorer.Content.Guns;

/// <summary>
/// How a gun moves when it fires: it kicks back by <paramref name="Kick"/> metres and its muzzle
/// climbs <paramref name="Climb"/> degrees over <paramref name="Rising"/> (seconds from the shot),
/// then settles over <paramref name="Lowering"/>.
/// </summary>
public readonly record struct RecoilFeel(float Kick, float Climb, Vector2 Rising, Vector2 Lowering);
