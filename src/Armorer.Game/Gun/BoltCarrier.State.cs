namespace Armorer.Game.Guns;

public partial class BoltCarrier
{
    public enum State
    {
        /// <summary>Handle at rest, idle.</summary>
        NONE = 0,

        /// <summary>Handle in motion, by hand or automatically.</summary>
        MOVING = 1,

        /// <summary>Throwing out what the bolt face holds and taking the next cartridge.</summary>
        BULLET_EJECTING = 2,

        /// <summary>Held back at the lock position: no cartridge could be taken.</summary>
        RETURN_LOCKED = 3,
    }
}
