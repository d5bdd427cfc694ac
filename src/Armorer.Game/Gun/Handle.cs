using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// A part the player can take hold of, such as a carrying handle. It has no motion of its own;
/// kinds that move take a detector that turns the drag into their motion. While it is held the gun
/// is busy with it (mode <see cref="Gun.Mode.OTHER"/>).
/// </summary>
public class Handle : OperablePart
{
    /// <summary>What moves.</summary>
    internal Transform handleGo = null!;

    internal GameObject touchableGO = null!;

    public GameObject TouchableGO => touchableGO;

    /// <summary>One detector for the handle's life, made when it wakes.</summary>
    protected override void Awake() => DetectorLink.Link(CreateDetector());

    /// <summary>The detector that hears the drags on the handle; a plain handle only notices that it is held.</summary>
    protected virtual InteractionDetector CreateDetector() => new GrabDetector(touchableGO, interactionProvider);
}
