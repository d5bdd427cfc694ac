using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>A carrier whose safety lever blocks the handle: with the safety on it can be drawn only part way.</summary>
public sealed class AkBoltCarrier : BoltCarrier
{
    /// <summary>The furthest the handle gets while the safety is on.</summary>
    internal Transform? maxHandlePointAtSafetyLocked;

    /// <summary>Handed over by the gun once it has initialised.</summary>
    public SafetySwitch? safetySwitch { get; set; }

    public override Vector3 currentMaxPosition =>
        safetySwitch != null && safetySwitch.safetyMode == SafetySwitch.SafetyMode.LOCK && maxHandlePointAtSafetyLocked != null
            ? Transform.InverseTransformPoint(maxHandlePointAtSafetyLocked.Position)
            : base.currentMaxPosition;
}
