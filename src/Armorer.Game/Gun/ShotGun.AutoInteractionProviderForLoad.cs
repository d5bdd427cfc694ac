using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public sealed partial class ShotGun
{
    /// <summary>One tap on the pump: a drag start on it and at once a drag end.</summary>
    public new sealed class AutoInteractionProviderForLoad : IInteractionProvider
    {
        private readonly BoltCarrier boltCarrier;

        public AutoInteractionProviderForLoad(BoltCarrier boltCarrier) => this.boltCarrier = boltCarrier;

        public event Action<GameObject?>? OnDragStart;

        public event Action<Vector2>? OnDragEnd;

        public event Action<Vector2>? OnDrag
        {
            add { }
            remove { }
        }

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

        /// <summary>A tap has neither a course nor a speed; both are taken for the providers' common shape.</summary>
        public void Start(Action? OnFinished, float speed)
        {
            OnDragStart?.Invoke(boltCarrier.touchableGO);
            OnDragEnd?.Invoke(Vector2.Zero);
        }
    }
}
