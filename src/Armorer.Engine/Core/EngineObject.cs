namespace Armorer.Engine;

/// <summary>
/// Base of everything that lives in a world. A destroyed object compares equal to null with
/// <c>==</c>, so game code can write <c>if (part == null)</c> after a destroy; note that
/// <c>is null</c> and <c>?.</c> bypass that and see the dead instance.
/// </summary>
public abstract class EngineObject
{
    private static int s_nextId;

    protected EngineObject() => InstanceId = Interlocked.Increment(ref s_nextId);

    public int InstanceId { get; }

    public virtual string Name { get; set; } = string.Empty;

    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = a is null || a.IsDestroyed;
        var bGone = b is null || b.IsDestroyed;
        if (aGone || bGone)
            return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <summary>True for a live object.</summary>
    public static implicit operator bool(EngineObject? o) => o is not null && !o.IsDestroyed;

    // Identity, not liveness: dictionaries and sets must still find an object after it is destroyed.
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys at the end of the current frame, or after <paramref name="delay"/> scaled seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => World.Current.Destroy(obj, delay);

    /// <summary>Destroys now. Only for the few places that cannot wait for the end of the frame.</summary>
    public static void DestroyImmediate(EngineObject? obj) => World.Current.DestroyNow(obj);

    /// <summary>Keeps a root object (or the root of the given object) across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => World.Current.MarkPersistent(obj);

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        World.Current.Instantiate(template, null, null, parent, true);

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(template, position, rotation, parent, false);

    /// <summary>Builds the template under <paramref name="parent"/>, keeping the template's local placement when <paramref name="worldPositionStays"/> is false.</summary>
    public static GameObject Instantiate(Template template, Transform? parent, bool worldPositionStays) =>
        World.Current.Instantiate(template, null, null, parent, !worldPositionStays);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.Current.FindObjectsOfType<T>(includeInactive);
}
