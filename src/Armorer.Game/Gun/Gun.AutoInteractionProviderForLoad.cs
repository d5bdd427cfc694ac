using Armorer.Engine;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Works the bolt as a hand would: drags the handle back to near full travel and lets go; the carrier returns it.</summary>
    public sealed class AutoInteractionProviderForLoad : AutoInteractionProviderBase
    {
        /// <summary>Travel beyond which the handle is let go.</summary>
        private const float ReleaseNormalized = 0.95f;

        /// <summary>Pixels per second of drag at speed 1.</summary>
        private const float DragRate = 10f;

        private readonly BoltCarrier boltCarrier;

        public AutoInteractionProviderForLoad(BoltCarrier boltCarrier)
            : base(boltCarrier) => this.boltCarrier = boltCarrier;

        public void Start(Action? OnFinished, float speed) => PullUntil(
            boltCarrier.touchableGO,
            () => boltCarrier.normalized > ReleaseNormalized,
            () => OnScreen(boltCarrier.handleMoveDirection * (Time.DeltaTime * DragRate * speed)),
            OnFinished);
    }
}
