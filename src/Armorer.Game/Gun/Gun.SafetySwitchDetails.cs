namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>The selector, or the fixed fire mode of a gun that has none.</summary>
    public sealed class SafetySwitchDetails
    {
        internal NonSafetyType nonSafetyType;
        internal SafetySwitch? safetySwitch;

        public NonSafetyType NonSafety => nonSafetyType;

        public SafetySwitch? MSafetySwitch => safetySwitch;

        public bool hasSafetySwitch => safetySwitch != null;
    }
}
