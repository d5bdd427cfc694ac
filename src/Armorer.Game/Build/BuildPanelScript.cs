using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>
/// The build mode's panel. Its part buttons and item carousels are not in the game yet: for now it
/// is an empty panel that is initialised as soon as it is given its builder, never opens a
/// sub-menu and never changes the selected part.
/// </summary>
public class BuildPanelScript : Behaviour, IInitializable<IBuilder?>, IShowHideable, ISubMenuContainer
{
    private IBuilder? _builder;

    public event Action? OnInitialized;

    /// <summary>Carries the part builder whose items are shown now, or null for the whole model.</summary>
    public event Action<IGunPartBuild?>? PartBuildSelectionChanged;

    public event Action<ISubMenuContainer, bool>? OnSubMenuStateChanged;

    public bool Initialized { get; private set; }

    public bool Showing => GameObject.ActiveSelf;

    public bool showingSubMenu => false;

    public IBuilder? Builder => _builder;

    public void Init(IBuilder? builder)
    {
        _builder = builder;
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

    /// <summary>Tells the screen which part is being edited; the item carousels will call this.</summary>
    protected void RaisePartBuildSelectionChanged(IGunPartBuild? partBuild) => PartBuildSelectionChanged?.Invoke(partBuild);

    protected void RaiseSubMenuStateChanged(bool showing) => OnSubMenuStateChanged?.Invoke(this, showing);
}
