using System.Numerics;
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

    /// <summary>Where previews wait before their first placement, out of every camera's view.</summary>
    private static readonly Vector3 Offstage = new(0f, -1000f, 0f);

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

    /// <summary>
    /// A clone of the template named after its slot, at the scale, on the UI layer, in a holder
    /// waiting offstage for its follower to place it. Named so, it restores that slot's build.
    /// </summary>
    protected static (TileUIFollower Follower, GameObject Clone) ClonePreview(Template template, string name, float scale)
    {
        var holder = new GameObject("Preview " + name);
        holder.Transform.Position = Offstage;
        var follower = holder.AddComponent<TileUIFollower>();
        var clone = Instantiate(template, holder.Transform, false);
        clone.Name = name;
        clone.Transform.LocalPosition = Vector3.Zero;
        clone.Transform.LocalRotation = Quaternion.Identity;
        clone.Transform.LocalScale = new Vector3(scale);
        SetLayer(holder.Transform, Layers.UI);
        return (follower, clone);
    }

    /// <summary>Hands the initialised preview to its follower, hidden until its tile shows it.</summary>
    protected static TileUIFollower ReadyPreview(TileUIFollower follower, GameObject clone, IRefreshable shown)
    {
        // A preview only shows its slot. Answering the save broadcast it would store its slot again
        // at every save, and a slot whose stored text could not be read would lose it for the default look.
        if (clone.GetComponent<SaveAndRestore>() is { } store)
        {
            store.Init();
            store.Enabled = false;
        }

        follower.refreshable = shown;
        follower.Fit();
        follower.GameObject.SetActive(false);
        return follower;
    }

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

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
            SetLayer(transform.GetChild(i), layer);
    }
}
