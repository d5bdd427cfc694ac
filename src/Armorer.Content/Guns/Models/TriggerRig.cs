using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// The trigger. A rotating trigger turns about its own X axis from 0 degrees at rest to
/// <paramref name="PulledAngle"/> (positive swings the blade back); a sliding one moves between
/// <paramref name="SlideRest"/> and <paramref name="SlidePulled"/>, siblings of the trigger.
/// <paramref name="Touch"/> is what the finger takes when it is not the trigger itself.
/// </summary>
public sealed record TriggerRig(Transform Trigger, float PulledAngle, Transform? SlideRest = null, Transform? SlidePulled = null, Transform? Touch = null)
{
    public bool Rotates => SlideRest is null;
}
