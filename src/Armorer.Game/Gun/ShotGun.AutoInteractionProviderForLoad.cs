namespace Armorer.Game.Guns;

public sealed partial class ShotGun
{
    /// <summary>One tap on the pump: a drag start on it and at once a drag end.</summary>
    public new sealed class AutoInteractionProviderForLoad : AutoInteractionProviderBase
    {
        private readonly BoltCarrier boltCarrier;

        public AutoInteractionProviderForLoad(BoltCarrier boltCarrier)
            : base(boltCarrier) => this.boltCarrier = boltCarrier;

        /// <summary>A tap has neither a course nor a speed; both are taken for the providers' common shape.</summary>
        public void Start(Action? OnFinished, float speed) => Tap(boltCarrier.touchableGO);
    }
}
