using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Guns;

public sealed partial class PositionerDependObject
{
    /// <summary>One alternative part: its emitter, where the object goes while it is active, and whether it is a silencer.</summary>
    public sealed class EventEmitterGoAndTargetTransform
    {
        internal VestaEventEmitter eventEmitter = null!;
        internal Transform targetTransform = null!;
        internal bool isSilencer;
    }
}
