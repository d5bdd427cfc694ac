/*
 * Holds a node's components and answers lookups on the node, down its children or up its parents.
 * The constructor attaches the transform and registers the object as a root with its world, which
 * is also told of later component additions and of changes in effective activity. Activity,
 * persistence and scene name are worked out from the parent chain on each read, so reparenting can
 * change them without touching this object.
 */
namespace Armorer.Engine;

/// <summary>A named node of the scene: one transform, a layer, an active flag and components.</summary>
public sealed class GameObject : EngineObject
{
    /// <summary>
    /// In order of adding, transform first; single lookups return the first match, so this order
    /// decides between several components of one type.
    /// </summary>
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private int _layer;

    /// <summary>Creates an object in the current world's active scene (or in the scene being built).</summary>
    public GameObject(string name = "GameObject")
        : this(name, World.Current, null)
    {
    }

    /// <summary>Creates an object whose transform is of the given kind (for example a rect transform).</summary>
    public static GameObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new()
    {
        var go = new GameObject(name, World.Current, new TTransform());
        // The constructor has already registered the object as a root; the parent is set
        // afterwards.
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        return go;
    }

    private GameObject(string name, World world, Transform? transform)
    {
        Name = name;
        World = world;
        Transform = transform ?? new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        // Last, so the world receives an object whose transform is already attached and listed.
        world.RegisterRoot(this);
    }

    public World World { get; }

    public Transform Transform { get; }

    /// <summary>0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            // LayerMask shifts 1 by the layer, and C# uses only the low five bits of the shift
            // count, so 32 would land on the bit of layer 0.
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            _layer = value;
        }
    }

    public string Tag { get; set; } = "Untagged";

    public bool CompareTag(string tag) => Tag == tag;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Climbs until an inactive or destroyed object or the root: an object whose own flag is on is
    /// still inactive under an inactive grandparent.
    /// </summary>
    public bool ActiveInHierarchy => !IsDestroyed && _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    /// <summary>Set when the object (as a root) survives scene loads.</summary>
    public bool IsPersistent => Transform.Root.GameObject.PersistentRoot;

    /// <summary>
    /// Read only on the root of a hierarchy, so on a child the flag has no effect while it has a
    /// parent.
    /// </summary>
    internal bool PersistentRoot { get; set; }

    /// <summary>Name of the scene the object was created in; "DontDestroyOnLoad" once persistent.</summary>
    public string SceneName => IsPersistent ? "DontDestroyOnLoad" : Transform.Root.GameObject.OwnSceneName;

    internal string OwnSceneName { get; set; } = string.Empty;

    internal IReadOnlyList<Component> ComponentList => _components;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var nowActive = ActiveInHierarchy;
        // Under an inactive parent both readings are false, so only the own flag changes and the
        // world hears nothing; the flag counts once the parents are active.
        if (wasActive != nowActive)
            World.OnActiveInHierarchyChanged(this, nowActive);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        // Checked before anything is created, so a refused call leaves the object unchanged.
        if (typeof(Transform).IsAssignableFrom(typeof(T)))
            throw new InvalidOperationException("An object has exactly one transform; use GameObject.Create<T> for another kind.");
        var c = new T();
        // Attached and listed before the world is told, so GameObject and lookups work in whatever
        // the world then runs. T's constructor runs earlier, when GameObject still throws.
        c.Attach(this);
        _components.Add(c);
        World.OnComponentAdded(c);
        return c;
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            // T may be a base class or an interface. Destroyed components are filtered here
            // because comparing a plain T with null is a reference test that would not notice
            // them.
            if (c is T t && !c.IsDestroyed)
                return t;
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // Null when the result is false, although the type does not say so.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        CollectOwn(list);
        // A fresh array, empty when nothing matches, so the caller may add or remove components
        // while going through it.
        return [.. list];
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Earlier contents are dropped; the caller's list is reused to avoid a new array.
        results.Clear();
        CollectOwn(results);
    }

    private void CollectOwn<T>(List<T> list) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        }
    }

    /// <summary>Depth-first, this object first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Ends the whole branch: nothing below an inactive object can be active.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        CollectOwn(list);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // Skips this level but keeps climbing, because an inactive object can have an active
            // parent: with only the starting object switched off, its root is still searched.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy)
                continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }

        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        // Results run from this object outwards, nearest parent first.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (includeInactive || t.GameObject.ActiveInHierarchy)
                t.GameObject.CollectOwn(list);
        }

        return [.. list];
    }

    /// <summary>The first active object with this name anywhere in the world, or a "/"-separated path from a root.</summary>
    public static GameObject? Find(string nameOrPath) => World.Current.Find(nameOrPath);
}
