namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Taps the safety switch once: it moves to its next mode.</summary>
    public sealed class AutoInteractionProviderForSwitch : AutoInteractionProviderBase
    {
        private readonly SafetySwitch safetySwitch;

        public AutoInteractionProviderForSwitch(SafetySwitch safetySwitch)
            : base(safetySwitch) => this.safetySwitch = safetySwitch;

        public void Start() => Tap(safetySwitch.touchableGO);
    }
}
