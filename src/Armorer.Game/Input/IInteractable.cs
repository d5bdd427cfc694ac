namespace Armorer.Game.Interaction;

/// <summary>An operable part: it reports when the player starts and stops operating it.</summary>
public interface IInteractable
{
    /// <summary>Carries the part itself.</summary>
    event Action<IInteractable>? OnInteractionStart;

    /// <summary>Carries the part itself.</summary>
    event Action<IInteractable>? OnInteractionEnd;

    IInteractionProvider? interactionProvider { get; set; }

    bool isInInteraction { get; }

    /// <summary>False makes the part ignore new drags.</summary>
    bool enableInteraction { get; set; }
}
