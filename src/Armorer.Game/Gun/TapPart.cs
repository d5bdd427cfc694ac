using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>A part worked by a tap: a grab detector on its touch object hears the touch and the lift.</summary>
public abstract class TapPart : OperablePart
{
    private GameObject _touchableGO = null!;

    /// <summary>What the finger taps.</summary>
    public GameObject touchableGO
    {
        get => _touchableGO;
        internal set
        {
            _touchableGO = value;
            DetectorLink.Link(new GrabDetector(value, interactionProvider));
        }
    }

    /// <summary>Always true: a tap is the whole interaction, so there is no drag to wait for.</summary>
    public override bool isInInteraction => true;
}
