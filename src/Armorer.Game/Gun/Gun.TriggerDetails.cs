using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>
    /// A trigger as authored data. The gun keeps none: the trigger holder carries these itself,
    /// and gun definitions give them to it.
    /// </summary>
    public sealed record TriggerDetails(GameObject? triggerGO, Vector2 minAndMaxLocalAngle, float minShootActivateNormalized);
}
