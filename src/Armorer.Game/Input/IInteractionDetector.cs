namespace Armorer.Game.Interaction;

/// <summary>
/// Watches a provider for drags that start on one part's touch object and reports the start and
/// end of each such interaction. Parts hand their provider and their enable flag down to it.
/// </summary>
public interface IInteractionDetector
{
    bool enableInteraction { get; set; }

    IInteractionProvider? interactionProvider { get; set; }

    bool isInInteraction { get; }

    event Action<IInteractable>? OnInteractionEnd;

    event Action<IInteractable>? OnInteractionStart;
}
