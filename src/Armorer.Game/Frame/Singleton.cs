using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>
/// Run-wide manager base: the first instance becomes <see cref="Instance"/> and survives scene
/// loads; a duplicate brought in by a later scene destroys its own object.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static Singleton() => StaticResets.Register(typeof(Singleton<T>));

    [field: ResetPerWorld]
    public static T? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance == null)
        {
            Instance = (T)this;
            DontDestroyOnLoad(GameObject);
            OnInit();
        }
        else if (Instance != this)
        {
            Destroy(GameObject);
        }
    }

    /// <summary>Called once, on the instance that wins.</summary>
    protected virtual void OnInit()
    {
    }
}
