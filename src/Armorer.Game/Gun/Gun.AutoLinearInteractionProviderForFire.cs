using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Pulls a sliding trigger along its slide until it is activated, then holds it until <see cref="End"/>.</summary>
    public sealed class AutoLinearInteractionProviderForFire : AutoInteractionProviderBase
    {
        /// <summary>Pixels per second at speed 1.</summary>
        private const float SlideRate = 25f;

        private readonly TriggerHolder triggerHolder;
        private readonly float speed;

        public AutoLinearInteractionProviderForFire(TriggerHolder triggerHolder, float speed)
            : base(triggerHolder)
        {
            this.triggerHolder = triggerHolder;
            this.speed = speed;
        }

        /// <summary>Stored for the caller; the provider itself does not call it.</summary>
        public Action? callback { get; private set; }

        public void Start(Action? OnFinished)
        {
            callback = OnFinished;
            if (!BeginDrag(triggerHolder.touchableGo))
                return;
            // From behind the sights the slide runs into the screen, where no drag reaches it.
            DriveUntil(() => triggerHolder.TriggerActivated, triggerHolder.PullHidden ? PullHeld : Slide, null);
        }

        /// <summary>Lets go: the trigger springs back.</summary>
        public void End()
        {
            StopDriving();
            EndDrag(Vector2.Zero);
        }

        /// <summary>Pulls the held trigger itself; the drag carries no pointer move.</summary>
        private Vector2 PullHeld()
        {
            triggerHolder.PullHeldFor(Time.DeltaTime);
            return Vector2.Zero;
        }

        private Vector2 Slide() => OnScreen(VectorMath.NormalizedOrZero(triggerHolder.MoveDirection) * (Time.DeltaTime * SlideRate * speed));
    }
}
