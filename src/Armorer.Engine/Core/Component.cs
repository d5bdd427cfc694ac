/*
 * Forwards name, layer, lookups and AddComponent to the game object that owns the component.
 * Attach sets that owner after the constructor has run and before the world is told of the
 * component; until then GameObject, and the members that go through it, throw.
 */
namespace Armorer.Engine;

/// <summary>Something attached to a game object. Created only through <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached to a game object.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        // Reads the field rather than GameObject, so ToString also works on an unattached
        // component. The setter renames the whole object, so its other components report the new
        // name too.
        get => _gameObject?.Name ?? string.Empty;
        set => GameObject.Name = value;
    }

    public int Layer => GameObject.Layer;

    internal void Attach(GameObject go) => _gameObject = go;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInParent<T>(includeInactive);

    public T AddComponent<T>() where T : Component, new() => GameObject.AddComponent<T>();

    /// <summary>Called (by the world) right before the component is removed for good.</summary>
    internal virtual void OnRemoved()
    {
    }
}
