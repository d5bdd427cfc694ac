using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Build;

/// <summary>
/// The build slots of one gun (or soldier) as a row of tiles, each with a live preview of the
/// build stored in its slot floating in front of it. Variants supply the slots, the previews and
/// how a changed slot list is stored. Closing it raises <see cref="OnExit"/>.
/// </summary>
public abstract class LoadSavePanel : Behaviour, IInitializable, IActivable, ILoadSavePanel
{
    /// <summary>Makes one slot tile under the given parent.</summary>
    internal Func<Transform, SaveBuildTileUI> tileTemplate = null!;
    internal Transform content = null!;

    private readonly List<SaveBuildTileUI> _saveBuildTileUis = [];
    private Action<SaveBuildTileUI>? _onBuildSaveUpdated;

    public event Action? OnExit;

    public bool Initialized { get; private set; }

    public IReadOnlyList<SaveBuildTileUI> saveBuildTileUis => _saveBuildTileUis;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set
        {
            if (value)
                GameObject.SetActive(true);
            else
                Exit();
        }
    }

    /// <summary>Makes the tiles and their previews; the first opening does it when nothing did before.</summary>
    public void Init()
    {
        if (Initialized)
            return;
        Initialized = true;
        foreach (var build in Builds)
        {
            var follower = CreateFollower(build);
            var tile = tileTemplate(content);
            tile.Transform.LocalScale = System.Numerics.Vector3.One;
            follower.target = tile.target;
            if (!tile.Initialized)
                tile.Init(new SaveBuildTileUI.ViewModel(build, follower));
            _saveBuildTileUis.Add(tile);
        }
    }

    /// <summary>Another live preview of a slot, for a view that shows slots elsewhere; its owner destroys it.</summary>
    public TileUIFollower MakePreview(IBuildSave build) => CreateFollower(build);

    public void Exit()
    {
        GameObject.SetActive(false);
        OnExit?.Invoke();
    }

    protected abstract IEnumerable<IBuildSave> Builds { get; }

    /// <summary>Makes the 3D preview of a slot and returns what keeps it in front of its tile.</summary>
    protected abstract TileUIFollower CreateFollower(IBuildSave build);

    /// <summary>Stores the slot list after one of the panel's tiles changed its slot.</summary>
    protected abstract void OnSaveBuildClickSave(SaveBuildTileUI tile);

    protected override void OnEnable()
    {
        Init();
        _onBuildSaveUpdated ??= OnBuildSaveUpdated;
        SaveBuildTileUI.OnBuildSaveUpdated += _onBuildSaveUpdated;
    }

    protected override void OnDisable() => SaveBuildTileUI.OnBuildSaveUpdated -= _onBuildSaveUpdated;

    /// <summary>Only this panel's own tiles: another panel's slots belong to another list.</summary>
    private void OnBuildSaveUpdated(SaveBuildTileUI tile)
    {
        if (_saveBuildTileUis.Contains(tile))
            OnSaveBuildClickSave(tile);
    }
}
