using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>
    /// Pulls a rotating trigger as a finger would: a synthetic pointer starts below the pivot on
    /// screen and circles it until the trigger is activated, then holds it until <see cref="End"/>.
    /// Installed as both the trigger's provider and its pointer.
    /// </summary>
    public sealed class AutoInteractionProviderForFire : AutoInteractionProviderBase, IMousePointerProvider
    {
        /// <summary>Degrees per second of pointer turn at speed 1.</summary>
        private const float TurnRate = 30f;

        private readonly TriggerHolder triggerHolder;
        private readonly float radius;
        private readonly float speed;

        public AutoInteractionProviderForFire(TriggerHolder triggerHolder, float radius, float speed)
            : base(triggerHolder)
        {
            this.triggerHolder = triggerHolder;
            this.radius = radius;
            this.speed = speed;
        }

        /// <summary>Stored for the caller; the provider itself does not call it.</summary>
        public Action? callback { get; private set; }

        public Vector2 mousePosition { get; set; }

        public void Start(Action? OnFinished)
        {
            callback = OnFinished;
            if (!BeginDrag(triggerHolder.touchableGo))
                return;
            if (triggerHolder.PullHidden)
            {
                // From behind the sights a circling finger cannot turn the trigger: the hand pulls it straight.
                DriveUntil(() => triggerHolder.TriggerActivated, PullHeld, null);
                return;
            }

            mousePosition = PivotOnScreen() + new Vector2(0f, -radius);
            var turn = PullTurnSign() * speed * TurnRate;
            DriveUntil(() => triggerHolder.TriggerActivated, () => Turn(turn * Time.DeltaTime), null);
        }

        /// <summary>Lets go: the trigger springs back. A pointer still circling stops with it.</summary>
        public void End()
        {
            StopDriving();
            EndDrag(mousePosition);
        }

        /// <summary>The trigger reads the finger's pointer again.</summary>
        public override void GiveBack()
        {
            base.GiveBack();
            if (ReferenceEquals(triggerHolder.mousePointerProvider, this))
                triggerHolder.mousePointerProvider = AngularInteractionDetector.DEFAULT_MOUSE_POINTER_PROVIDER;
        }

        /// <summary>Pulls the held trigger itself; the drag carries no pointer move.</summary>
        private Vector2 PullHeld()
        {
            triggerHolder.PullHeldFor(Time.DeltaTime);
            return Vector2.Zero;
        }

        /// <summary>Moves the pointer on its circle and gives the move.</summary>
        private Vector2 Turn(float degrees)
        {
            var pivot = PivotOnScreen();
            var arm = mousePosition - pivot;
            var (sin, cos) = MathF.SinCos(degrees * Mathf.Deg2Rad);
            var next = pivot + new Vector2(arm.X * cos - arm.Y * sin, arm.X * sin + arm.Y * cos);
            var delta = next - mousePosition;
            mousePosition = next;
            return delta;
        }

        /// <summary>
        /// Counter-clockwise on screen is a positive turn about the camera's forward axis. The
        /// pointer turns whichever way pulls the trigger from the side the camera sees it.
        /// </summary>
        private float PullTurnSign()
        {
            var camera = Camera.Main;
            var facing = camera == null ? 1f : Mathf.Sign(Vector3.Dot(triggerHolder.triggerRotDirection, camera.Transform.Forward));
            var range = triggerHolder.minAndMaxLocalAngle;
            return facing * Mathf.Sign(range.Y - range.X);
        }

        private Vector2 PivotOnScreen()
        {
            var camera = Camera.Main;
            if (camera == null)
                return Vector2.Zero;
            var p = camera.WorldToScreenPoint(triggerHolder.triggerPivot);
            return new Vector2(p.X, p.Y);
        }
    }
}
