/*
 * Reads the gun's damage, price and reward from separate curves by level; price and reward lose
 * their fraction, damage keeps it.
 */
namespace Armorer.Game.Rattleshot.Model;

/// <summary>The authored curves of the gun, by gun level.</summary>
public sealed class GunProvider
{
    public CurveValue _damageCurve = new();
    public CurveValue _priceCurve = new();
    public CurveValue _rewardCurve = new();

    public int GetPriceForLevel(int level) => (int)_priceCurve.GetValue(level);

    public int GetRewardForLevel(int level) => (int)_rewardCurve.GetValue(level);

    public Gun GetGun(int level) => new(_damageCurve.GetValue(level));
}
