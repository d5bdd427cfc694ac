using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Rattleshot.Model;

/// <summary>The target at one level, with the template of the object that stands for it (none in a model built without art).</summary>
public sealed record Target(float health, Target.RewardDetails rewardDetails, Template? target)
{
    /// <summary>The ranges the drops of one kill are drawn from.</summary>
    public readonly record struct RewardDetails(Vector2 minAndMaxDiamond, Vector2 minAndMaxCoins);
}
