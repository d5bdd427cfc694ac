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
/// The part goes back to the touch controller when the part's own event says the action is over
/// (the gun listens for it), so a finger cannot catch a trigger springing back or a bolt
/// returning; a part that does not take the drag is given back at once, as its events will not
/// come, and so is a tapped part, whose tap is the whole action.
/// </summary>
public abstract class AutoInteractionProviderBase : IInteractionProvider
{
    private readonly IInteractable part;
    private TransformCoroutine? _drive;

    protected AutoInteractionProviderBase(IInteractable part) => this.part = part;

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

    /// <summary>False when the part did not take the drag; it has then been given back already.</summary>
    protected bool BeginDrag(GameObject touched)
    {
        OnDragStart?.Invoke(touched);
        if (part.isInInteraction)
            return true;
        GiveBack();
        return false;
    }

    /// <summary>Lets go; the part stays on this provider until it is given back.</summary>
    protected void EndDrag(Vector2 velocity) => OnDragEnd?.Invoke(velocity);

    /// <summary>A drag start and at once its end, after which the part is given back.</summary>
    protected void Tap(GameObject touched)
    {
        BeginDrag(touched);
        EndDrag(Vector2.Zero);
        GiveBack();
    }

    /// <summary>Puts the touch controller back on the part, unless something else has been installed since; again after the first time it changes nothing.</summary>
    public virtual void GiveBack()
    {
        if (ReferenceEquals(part.interactionProvider, this))
            part.interactionProvider = InputController.instance;
    }

    /// <summary>Drags the part from <paramref name="touched"/> until <paramref name="goal"/> holds, lets go, then calls <paramref name="finished"/>.</summary>
    protected void PullUntil(GameObject touched, Func<bool> goal, Func<Vector2> step, Action? finished)
    {
        if (!BeginDrag(touched))
        {
            finished?.Invoke();
            return;
        }

        DriveUntil(goal, step, () =>
        {
            EndDrag(Vector2.Zero);
            finished?.Invoke();
        });
    }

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

    /// <summary>Ends early once the part is out of the drag: further drags would go nowhere.</summary>
    protected IEnumerator DragUntil(Func<bool> goal, Func<Vector2> step)
    {
        while (part.isInInteraction && !goal())
        {
            OnDrag?.Invoke(step());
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
