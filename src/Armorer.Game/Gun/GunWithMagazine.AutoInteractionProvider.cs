using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public partial class GunWithMagazine
{
    /// <summary>Pulls the magazine out along its path until it is past the leave point, then lets go: it drops and the gun reloads it.</summary>
    public sealed class AutoInteractionProvider : IInteractionProvider
    {
        private readonly MagazineHolder magHolder;

        public AutoInteractionProvider(MagazineHolder magHolder) => this.magHolder = magHolder;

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
            OnDragStart?.Invoke(magHolder.touchableGO);
            TransformCoroutine.Create(null, true).CallCoroutineForEveryFrame(
                () => magHolder.ableToDropMagazine,
                () =>
                {
                    var step = magHolder.MoveDirectionProvider() * (speed * Time.DeltaTime);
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
