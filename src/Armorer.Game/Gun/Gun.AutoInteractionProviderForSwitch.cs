using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

public partial class Gun
{
    /// <summary>Taps the safety switch once: it moves to its next mode.</summary>
    public sealed class AutoInteractionProviderForSwitch : IInteractionProvider
    {
        private readonly SafetySwitch safetySwitch;

        public AutoInteractionProviderForSwitch(SafetySwitch safetySwitch) => this.safetySwitch = safetySwitch;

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

        public void Start()
        {
            OnDragStart?.Invoke(safetySwitch.touchableGO);
            OnDragEnd?.Invoke(Vector2.Zero);
        }
    }
}
