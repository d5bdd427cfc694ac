using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>
/// A part of the gun the player operates through a detector, linked to it by one
/// <see cref="DetectorLink"/>: the detector's start and end are the part's own unless a part
/// makes more of them.
/// </summary>
public abstract class OperablePart : Behaviour, IInteractable
{
    protected OperablePart()
    {
        DetectorLink = new DetectorLink(OnDetectorInteractionStart, OnDetectorInteractionEnd);
    }

    public event Action<IInteractable>? OnInteractionStart;

    public event Action<IInteractable>? OnInteractionEnd;

    /// <inheritdoc cref="Guns.DetectorLink.provider"/>
    public virtual IInteractionProvider? interactionProvider
    {
        get => DetectorLink.provider;
        set => DetectorLink.provider = value;
    }

    public virtual bool enableInteraction
    {
        get => DetectorLink.enabled;
        set => DetectorLink.enabled = value;
    }

    public virtual bool isInInteraction => DetectorLink.isInInteraction;

    protected DetectorLink DetectorLink { get; }

    /// <summary>Whether anyone listens to the part's end.</summary>
    protected bool HasInteractionEndListeners => OnInteractionEnd is not null;

    protected virtual void OnDetectorInteractionStart(IInteractable detector) => RaiseInteractionStart();

    protected virtual void OnDetectorInteractionEnd(IInteractable detector) => RaiseInteractionEnd();

    protected void RaiseInteractionStart() => OnInteractionStart?.Invoke(this);

    protected void RaiseInteractionEnd() => OnInteractionEnd?.Invoke(this);

    protected override void OnDestroy() => DetectorLink.Unhook();
}
