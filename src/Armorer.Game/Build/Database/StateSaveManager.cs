using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build.Database;

/// <summary>
/// The run-wide broadcast that makes every listening save-and-restore component snapshot and
/// store its tree. No objects means the whole tree; the factories (none: all of the catalogue's)
/// say which save parts of the named objects to renew.
/// </summary>
public sealed class StateSaveManager : Behaviour
{
    private static readonly object _lockObj = new();

    [ResetPerWorld]
    private static StateSaveManager? _instance;

    [field: ResetPerWorld]
    public static event Action<GameObject[]?, SavePartFactory[]?>? StateChanged;

    /// <summary>The one instance, made on first request on its own object that outlives scene loads.</summary>
    public static StateSaveManager instance => RunWideInstance.Get(static () => _instance, _lockObj, "StateSaveManager", static created => created.Claim());

    public static void NotifyStateChanged(GameObject[]? objects, SavePartFactory[]? factories) => StateChanged?.Invoke(objects, factories);

    protected override void Awake() => RunWideInstance.Awake(this, _instance, Claim);

    private void Claim()
    {
        _instance = this;
        DontDestroyOnLoad(GameObject);
    }
}
