using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Works the bolt as a hand would: drags the handle back to near full travel and lets go; the carrier returns it.</summary>
    public sealed class AutoInteractionProviderForLoad : IInteractionProvider
    {
        /// <summary>Travel beyond which the handle is let go.</summary>
        private const float ReleaseNormalized = 0.95f;

        /// <summary>Pixels per second of drag at speed 1.</summary>
        private const float DragRate = 10f;

        private readonly BoltCarrier boltCarrier;

        public AutoInteractionProviderForLoad(BoltCarrier boltCarrier) => this.boltCarrier = boltCarrier;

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
            OnDragStart?.Invoke(boltCarrier.touchableGO);
            TransformCoroutine.Create(null, true).CallCoroutineForEveryFrame(
                () => boltCarrier.normalized > ReleaseNormalized,
                () =>
                {
                    var step = boltCarrier.handleMoveDirection * (Time.DeltaTime * DragRate * speed);
                    OnDrag?.Invoke(new Vector2(step.X, step.Y));
                },
                () =>
                {
                    OnDragEnd?.Invoke(Vector2.Zero);
                    OnFinished?.Invoke();
                });
        }
    }
}
