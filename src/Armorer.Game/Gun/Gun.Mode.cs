namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Which part is being operated; only that part reacts while the gun is not idle.</summary>
    public enum Mode
    {
        NONE = 0,

        /// <summary>The trigger is touched, not yet past its activation point.</summary>
        READING_FOR_SHOOTING = 1,
        SAFETY_SWITCHING = 2,
        SHOOTING = 3,
        RELOADING = 4,

        /// <summary>The bolt is being worked.</summary>
        LOADING = 5,

        /// <summary>Another part, such as a handle, is operated.</summary>
        OTHER = 6,
    }

    /// <summary>The fire mode of a gun without a safety switch.</summary>
    public enum NonSafetyType
    {
        SINGLE = 0,
        CONTINUES = 1,
    }
}
