namespace Armorer.Game.Build;

/// <summary>A mode panel that can open a sub-menu, during which the mode buttons must not be used.</summary>
public interface ISubMenuContainer
{
    bool showingSubMenu { get; }

    /// <summary>Carries the container and whether a sub-menu shows now.</summary>
    event Action<ISubMenuContainer, bool>? OnSubMenuStateChanged;
}
