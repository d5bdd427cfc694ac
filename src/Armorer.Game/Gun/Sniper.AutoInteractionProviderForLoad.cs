using System.Collections;
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

public sealed partial class Sniper
{
    /// <summary>Works a turn bolt as a practised hand would: up, back, forward, down, with only a beat between.</summary>
    public new sealed class AutoInteractionProviderForLoad : AutoInteractionProviderBase
    {
        /// <summary>Pixels per second of the turns and of the pull, at speed 1.</summary>
        private const float TurnAndPullRate = 200f;

        /// <summary>The push is a touch gentler, so the round is seen going in.</summary>
        private const float PushRate = 150f;

        private const float PulledBack = 0.97f;
        private const float PauseAfterTurn = 0.06f;
        private const float PauseAfterPull = 0.12f;
        private const float PauseAfterPush = 0.06f;

        private readonly SniperBoltCarrier carrier;

        public AutoInteractionProviderForLoad(SniperBoltCarrier carrier)
            : base(carrier) => this.carrier = carrier;

        public void Start(Action? OnFinished, float speed) => Drive(Work(speed), OnFinished);

        private IEnumerator Work(float speed)
        {
            if (!BeginDrag(carrier.touchableGO))
                yield break;
            yield return DragUntil(
                () => carrier.handleLockState == SniperBoltCarrier.HandleLockState.UNLOCKED,
                () => OnScreen(carrier.handleRotateMoveDirection * (speed * TurnAndPullRate * Time.DeltaTime)));
            yield return new WaitForSeconds(PauseAfterTurn);
            yield return DragUntil(
                () => carrier.normalized > PulledBack,
                () => OnScreen(carrier.handleMoveDirection * (speed * TurnAndPullRate * Time.DeltaTime)));
            yield return new WaitForSeconds(PauseAfterPull);
            yield return DragUntil(
                () => carrier.normalized <= 0f,
                () => OnScreen(-carrier.handleMoveDirection * (speed * PushRate * Time.DeltaTime)));
            yield return new WaitForSeconds(PauseAfterPush);
            yield return DragUntil(
                () => carrier.normalizedOnHandleRotation <= 0f,
                () => OnScreen(-carrier.handleRotateMoveDirection * (speed * TurnAndPullRate * Time.DeltaTime)));
            EndDrag(Vector2.Zero);
            GiveBack();
        }
    }
}
