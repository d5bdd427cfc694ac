using System.Collections;
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// A stand-in for a finger on one part, for the buttons: it raises the drag events a finger would,
/// never a zoom, so the part and its detectors cannot tell it from touch. Its frames run on a
/// self-destroying routine of their own object, and each frame's goal is tested before its drag.
/// </summary>
public abstract class AutoInteractionProviderBase : IInteractionProvider
{
    private TransformCoroutine? _drive;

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

    /// <summary>
    /// World directions become pixel deltas by dropping z, which holds for a camera looking along
    /// world +Z, as the activity scene and the bench have it.
    /// </summary>
    protected static Vector2 OnScreen(Vector3 world) => new(world.X, world.Y);

    protected void RaiseDragStart(GameObject touched) => OnDragStart?.Invoke(touched);

    protected void RaiseDrag(Vector2 delta) => OnDrag?.Invoke(delta);

    protected void RaiseDragEnd(Vector2 velocity) => OnDragEnd?.Invoke(velocity);

    /// <summary>Drags by <paramref name="step"/> each frame until <paramref name="goal"/> holds, then calls <paramref name="reached"/>.</summary>
    protected void DriveUntil(Func<bool> goal, Func<Vector2> step, Action? reached) => Drive(DragUntil(goal, step), reached);

    /// <summary>Runs frames made of <see cref="DragUntil"/> and pauses, then calls <paramref name="finished"/>.</summary>
    protected void Drive(IEnumerator frames, Action? finished)
    {
        var host = TransformCoroutine.Create(null, true);
        _drive = host;
        host.StartCoroutine(Run(host, frames, finished));
    }

    /// <summary>Stops frames still running, without their callback.</summary>
    protected void StopDriving()
    {
        if (_drive != null)
            _drive.StopCoroutineManually();
        _drive = null;
    }

    protected IEnumerator DragUntil(Func<bool> goal, Func<Vector2> step)
    {
        while (!goal())
        {
            RaiseDrag(step());
            yield return null;
        }
    }

    private IEnumerator Run(TransformCoroutine host, IEnumerator frames, Action? finished)
    {
        yield return frames;
        _drive = null;
        host.FinishAndDestroy(finished);
    }
}
