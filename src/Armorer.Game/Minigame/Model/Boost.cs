namespace Armorer.Game.Rattleshot.Model;

/// <summary>A boost at one level: how long it lasts, the whole multiplier it applies and what one activation costs.</summary>
public readonly record struct Boost(BoostType boostType, int level, int time, float value, int activationPriceDiamond);
