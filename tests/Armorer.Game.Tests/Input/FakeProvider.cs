using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Tests.Interaction;

/// <summary>A provider a test drives by hand, as the automatic providers drive parts.</summary>
internal sealed class FakeProvider : IInteractionProvider
{
    public event Action<GameObject?>? OnDragStart;

    public event Action<Vector2>? OnDragEnd;

    public event Action<Vector2>? OnDrag;

    public event Action? OnZoomStart;

    public event Action? OnZoomEnd;

    public int DragStartListeners => OnDragStart?.GetInvocationList().Length ?? 0;

    public int DragListeners => OnDrag?.GetInvocationList().Length ?? 0;

    public void Start(GameObject? touched) => OnDragStart?.Invoke(touched);

    public void Drag(Vector2 delta) => OnDrag?.Invoke(delta);

    public void End() => OnDragEnd?.Invoke(Vector2.Zero);

    public void Zoom()
    {
        OnZoomStart?.Invoke();
        OnZoomEnd?.Invoke();
    }
}

/// <summary>A pointer a test puts where it wants.</summary>
internal sealed class FakePointer(Vector2 position) : IMousePointerProvider
{
    public Vector2 mousePosition { get; set; } = position;
}
