using System.Collections;
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public sealed partial class Sniper
{
    /// <summary>Works a turn bolt as a hand would: up, back, forward, down, with short pauses between.</summary>
    public new sealed class AutoInteractionProviderForLoad : IInteractionProvider
    {
        /// <summary>Pixels per second of the turns and of the pull, at speed 1.</summary>
        private const float TurnAndPullRate = 200f;

        /// <summary>The push is gentler, so the round is seen going in.</summary>
        private const float PushRate = 100f;

        private const float PulledBack = 0.97f;
        private const float PauseAfterTurn = 0.3f;
        private const float PauseAfterPull = 0.4f;
        private const float PauseAfterPush = 0.3f;

        private readonly SniperBoltCarrier carrier;

        public AutoInteractionProviderForLoad(SniperBoltCarrier carrier) => this.carrier = carrier;

        public event Action<GameObject?>? OnDragStart;

        public event Action<Vector2>? OnDragEnd;

        public event Action<Vector2>? OnDrag;

        public event Action? OnZoomStart
        {
            add { }
            remove { }
        }

        public event Action? OnZoomEnd
        {
            add { }
            remove { }
        }

        public void Start(Action? OnFinished, float speed)
        {
            var host = TransformCoroutine.Create(null, true);
            host.StartCoroutine(Work(host, OnFinished, speed));
        }

        private IEnumerator Work(TransformCoroutine host, Action? onFinished, float speed)
        {
            OnDragStart?.Invoke(carrier.touchableGO);
            while (carrier.handleLockState != SniperBoltCarrier.HandleLockState.UNLOCKED)
            {
                Drag(carrier.handleRotateMoveDirection * (speed * TurnAndPullRate * Time.DeltaTime));
                yield return null;
            }

            yield return new WaitForSeconds(PauseAfterTurn);
            while (carrier.normalized <= PulledBack)
            {
                Drag(carrier.handleMoveDirection * (speed * TurnAndPullRate * Time.DeltaTime));
                yield return null;
            }

            yield return new WaitForSeconds(PauseAfterPull);
            while (carrier.normalized > 0f)
            {
                Drag(-carrier.handleMoveDirection * (speed * PushRate * Time.DeltaTime));
                yield return null;
            }

            yield return new WaitForSeconds(PauseAfterPush);
            while (carrier.normalizedOnHandleRotation > 0f)
            {
                Drag(-carrier.handleRotateMoveDirection * (speed * TurnAndPullRate * Time.DeltaTime));
                yield return null;
            }

            OnDragEnd?.Invoke(Vector2.Zero);
            host.FinishAndDestroy(onFinished);
        }

        private void Drag(Vector3 world) => OnDrag?.Invoke(new Vector2(world.X, world.Y));
    }
}
