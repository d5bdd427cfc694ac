using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// A charging handle that is pulled before it takes the bolt with it: <paramref name="Knob"/> slides
/// up to <paramref name="MaxSlide"/> metres behind the bolt; <paramref name="Stop"/>, riding on the
/// bolt, is its forward stop.
/// </summary>
public sealed record ChargingKnobRig(Transform Knob, Transform Stop, float MaxSlide);
