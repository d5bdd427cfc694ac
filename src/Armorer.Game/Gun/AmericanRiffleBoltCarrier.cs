using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// A charging handle with a knob: the finger takes the knob, which slides back on the handle a
/// little before it takes the bolt with it. The bolt cycles under the knob without moving it.
/// </summary>
public sealed partial class AmericanRiffleBoltCarrier : BoltCarrier
{
    /// <summary>The knob the player touches.</summary>
    internal Transform boltHandleOfHandle = null!;

    /// <summary>The knob's forward stop; it rides on the bolt handle.</summary>
    internal Transform boltHandleOfHandleMinPoint = null!;

    /// <summary>How far, in world units along the pull, the knob may slide behind the bolt handle; negative freezes it.</summary>
    internal float _maxDFHOHTHIPDirection = 0.08989999f;

    public override GameObject touchableGO => boltHandleOfHandle.GameObject;

    public override void Init()
    {
        playSoundOnce = false;
        if (inilized)
            return;
        linearInteractionDetector = new LinearDetectorViaHandle(interactionProvider, boltHandleOfHandle, _boltHandle!.Transform, moveDirection, this, boltHandleOfHandleMinPoint)
        {
            enableInteraction = base.enableInteraction,
        };
        inilized = true;
    }
}
