using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Pulls a sliding trigger along its slide until it is activated, then holds it until <see cref="End"/>.</summary>
    public sealed class AutoLinearInteractionProviderForFire : IInteractionProvider
    {
        /// <summary>Pixels per second at speed 1.</summary>
        private const float SlideRate = 25f;

        private readonly TriggerHolder triggerHolder;
        private readonly float speed;
        private TransformCoroutine? _routine;

        public AutoLinearInteractionProviderForFire(TriggerHolder triggerHolder, float speed)
        {
            this.triggerHolder = triggerHolder;
            this.speed = speed;
        }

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

        /// <summary>Stored for the caller; the provider itself does not call it.</summary>
        public Action? callback { get; private set; }

        public void Start(Action? OnFinished)
        {
            callback = OnFinished;
            OnDragStart?.Invoke(triggerHolder.touchableGo);
            _routine = TransformCoroutine.Create(null, true);
            _routine.CallCoroutineForEveryFrame(() => triggerHolder.TriggerActivated, Slide, () => _routine = null);
        }

        /// <summary>Lets go: the trigger springs back.</summary>
        public void End()
        {
            if (_routine != null)
                _routine.StopCoroutineManually();
            _routine = null;
            OnDragEnd?.Invoke(Vector2.Zero);
        }

        private void Slide()
        {
            var step = VectorMath.NormalizedOrZero(triggerHolder.MoveDirection) * (Time.DeltaTime * SlideRate * speed);
            OnDrag?.Invoke(new Vector2(step.X, step.Y));
        }
    }
}
