using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build.Database;

/// <summary>
/// Snapshots its object's tree (which sub-objects are shown, and how each is painted), stores
/// it under the object's name ("save_object" + name) and puts a stored one back. A gun named
/// after its build slot therefore shows that slot's build wherever it is cloned.
/// </summary>
public sealed class SaveAndRestore : Behaviour, IInitializable, IRefreshable, ISaveable
{
    internal string[] ignoreNames = [];
    internal SaveGameObject? saveGameObject;
    internal readonly Dictionary<string, SaveGameObject> pathVSaveDictionary = new(StringComparer.Ordinal);

    private readonly Dictionary<Material, Material> _ownMaterials = [];
    private Action<GameObject[]?, SavePartFactory[]?>? _onStateChanged;

    public bool Initialized { get; private set; }

    /// <summary>The snapshot in use: the stored one, or the tree as it was when none was stored.</summary>
    public SaveGameObject? SaveGameObject => saveGameObject;

    /// <summary>Puts the stored build on the object, or takes the object's own look as the snapshot (storing nothing).</summary>
    public void Init()
    {
        if (Initialized)
            return;
        if (PrefManagerSim.HasSaveObject(GameObject.Name))
            LoadFromDataManager();
        else
            SetSaveGameObject(TakeSnapshot());
        Initialized = true;
    }

    /// <summary>Snapshots the whole tree and stores it.</summary>
    public void Save() => OnStateChanged(null, null);

    /// <summary>Reloads the stored snapshot and puts it back on the object.</summary>
    public void Refresh() => Refresh(false);

    /// <param name="isGameObjectOnly">True: put the snapshot in memory back; false: reload it from the store first.</param>
    public void Refresh(bool isGameObjectOnly)
    {
        if (isGameObjectOnly)
            Restore(saveGameObject, null);
        else
            LoadFromDataManager();
    }

    /// <summary>
    /// Loads the snapshot stored under the object's name and puts it back. One that cannot be
    /// read counts as none: the object keeps its look, which becomes the snapshot in use.
    /// </summary>
    public void LoadFromDataManager()
    {
        if (PrefManagerSim.GetSaveGameObject(GameObject.Name) is { } stored)
        {
            SetSaveGameObject(stored);
            Restore(saveGameObject, null);
        }
        else
        {
            SetSaveGameObject(TakeSnapshot());
        }
    }

    public void SaveToDisc()
    {
        if (saveGameObject is not null)
            PrefManagerSim.SaveTheObject(GameObject.Name, saveGameObject);
    }

    /// <summary>Takes a tree as the snapshot in use, linking parents and indexing it by path (the first of equal paths wins).</summary>
    public void SetSaveGameObject(SaveGameObject? tree)
    {
        saveGameObject = tree;
        pathVSaveDictionary.Clear();
        if (tree is not null)
            Index(tree, null);
    }

    /// <summary>
    /// Puts a stored node back on the object (<paramref name="parent"/> null) or on the child of
    /// <paramref name="parent"/> with the node's name, then its children likewise. Stored nodes
    /// the tree no longer has are skipped with their subtrees.
    /// </summary>
    public void Restore(SaveGameObject? node, GameObject? parent)
    {
        if (node is null || Array.IndexOf(ignoreNames, node.name) >= 0)
            return;
        var target = parent is null ? GameObject : ChildNamed(parent, node.name);
        if (target is null)
            return;
        target.SetActive(node.isEnabled);
        foreach (var part in node.saveParts)
            part.Restore(target);
        foreach (var child in node.childs)
            Restore(child, target);
    }

    /// <summary>
    /// This object's copy of a named material: the parts of one gun painted alike share it, and
    /// another gun restored with the same names (a second slot shown beside it) keeps its own paint.
    /// </summary>
    internal Material OwnCopy(Material named)
    {
        if (!_ownMaterials.TryGetValue(named, out var own))
        {
            own = new Material(named);
            _ownMaterials.Add(named, own);
        }

        return own;
    }

    /// <summary>A clone only shown, never initialised with its gun (a slot's preview), still puts its build on.</summary>
    protected override void Start() => Init();

    protected override void OnEnable()
    {
        _onStateChanged ??= OnStateChanged;
        StateSaveManager.StateChanged += _onStateChanged;
    }

    protected override void OnDisable() => StateSaveManager.StateChanged -= _onStateChanged;

    /// <summary>
    /// No objects: a new snapshot of the whole tree. Otherwise the nodes of the objects named are
    /// renewed: their active flag and the parts of the factories given (all the catalogue's when
    /// none are). Either way the snapshot is stored.
    /// </summary>
    private void OnStateChanged(GameObject[]? objects, SavePartFactory[]? factories)
    {
        if (objects is null || objects.Length == 0)
        {
            SetSaveGameObject(TakeSnapshot());
        }
        else
        {
            IReadOnlyList<SavePartFactory> used = factories ?? [.. ResourceManager.savePartFactories];
            foreach (var changed in objects)
            {
                if (changed is not null && pathVSaveDictionary.TryGetValue(changed.Transform.GetFullPath(), out var node))
                    Renew(node, changed, used);
            }
        }

        SaveToDisc();
    }

    private static void Renew(SaveGameObject node, GameObject changed, IReadOnlyList<SavePartFactory> factories)
    {
        node.isEnabled = changed.ActiveSelf;
        foreach (var factory in factories)
        {
            var part = factory.Create(changed);
            var at = node.saveParts.FindIndex(p => p.GetType() == factory.saveType);
            if (at < 0 && part is not null)
                node.saveParts.Add(part);
            else if (at >= 0 && part is not null)
                node.saveParts[at] = part;
            else if (at >= 0)
                node.saveParts.RemoveAt(at);
        }
    }

    private SaveGameObject? TakeSnapshot() => GameObject.ToSave(null, ignoreNames);

    private void Index(SaveGameObject node, SaveGameObject? parent)
    {
        node.parent = parent;
        pathVSaveDictionary.TryAdd(node.fullPath, node);
        foreach (var child in node.childs)
            Index(child, node);
    }

    private static GameObject? ChildNamed(GameObject parent, string name)
    {
        var children = parent.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.Name == name)
                return children[i].GameObject;
        }

        return null;
    }
}
