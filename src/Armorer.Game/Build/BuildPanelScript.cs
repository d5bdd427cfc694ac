using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>
/// The build mode's panel. Its part buttons and item carousels are not in the game yet: for now it
/// is an empty panel that is initialised as soon as it is given its builder, never opens a
/// sub-menu and never changes the selected part.
/// </summary>
public sealed class BuildPanelScript : Behaviour, IInitializable<IBuilder?>, IShowHideable, ISubMenuContainer
{
    public event Action? OnInitialized;

    /// <summary>Carries the part builder whose items are shown now, or null for the whole model; this panel has no parts to choose yet.</summary>
    public event Action<IGunPartBuild?>? PartBuildSelectionChanged
    {
        add { }
        remove { }
    }

    /// <summary>This panel opens no sub-menu yet.</summary>
    public event Action<ISubMenuContainer, bool>? OnSubMenuStateChanged
    {
        add { }
        remove { }
    }

    public bool Initialized { get; private set; }

    /// <summary>Whether there is anything to build here yet; until there is, the screen keeps the build button off.</summary>
    public bool HasParts { get; internal set; }

    public bool Showing => GameObject.ActiveSelf;

    public bool showingSubMenu => false;

    /// <summary>There are no part buttons to make from the builder yet, so the panel is ready at once.</summary>
    public void Init(IBuilder? builder)
    {
        Initialized = true;
        OnInitialized?.Invoke();
    }

    public void Show(bool animate, Action? onFinished)
    {
        GameObject.SetActive(true);
        onFinished?.Invoke();
    }

    public void Hide(bool animate, Action? onFinished)
    {
        GameObject.SetActive(false);
        onFinished?.Invoke();
    }
}
