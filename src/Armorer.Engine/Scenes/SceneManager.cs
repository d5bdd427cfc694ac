namespace Armorer.Engine;

/// <summary>
/// Scenes are named builders registered by the content. A load runs over a few frames; activating
/// it destroys every non-persistent object, then runs the builder with awakening held back so that
/// all built objects awake together once their authored fields are set.
/// </summary>
public sealed class SceneManager
{
    /// <summary>How far a loading scene's progress moves each frame.</summary>
    internal const float ProgressPerFrame = 0.3f;

    private readonly World _world;
    private readonly Dictionary<string, Action> _builders = new(StringComparer.Ordinal);
    private readonly Queue<AsyncOperation> _pending = new();
    private readonly HashSet<string> _placeholders = new(StringComparer.Ordinal);

    internal SceneManager(World world) => _world = world;

    public string ActiveSceneName { get; private set; } = string.Empty;

    /// <summary>Raised after a scene has been built and its objects awoken.</summary>
    public event Action<string>? SceneLoaded;

    public IEnumerable<string> RegisteredScenes => _builders.Keys;

    /// <summary>A load has been asked for and its scene is not in yet.</summary>
    public bool IsLoading => _pending.Count > 0;

    public void Register(string name, Action builder)
    {
        _builders[name] = builder;
        _placeholders.Remove(name);
    }

    /// <summary>
    /// Registers an empty stand-in for a scene that is not made yet, so code that leaves for it
    /// runs; screens ask <see cref="IsBuilt"/> and keep the player from going there. A scene
    /// registered already keeps its builder.
    /// </summary>
    public void RegisterPlaceholder(string name)
    {
        if (_builders.TryAdd(name, static () => { }))
            _placeholders.Add(name);
    }

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Registered with a builder of its own, not as a placeholder: there is something to see there.</summary>
    public bool IsBuilt(string name) => _builders.ContainsKey(name) && !_placeholders.Contains(name);

    public AsyncOperation LoadSceneAsync(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        var op = new AsyncOperation(name);
        _pending.Enqueue(op);
        return op;
    }

    /// <summary>Loads at the start of the next frame.</summary>
    public AsyncOperation LoadScene(string name)
    {
        var op = LoadSceneAsync(name);
        op.Progress = 0.9f;
        return op;
    }

    /// <summary>Builds a scene now, without a frame in between (start-up and tests).</summary>
    public void LoadSceneNow(string name)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"Scene '{name}' is not registered.", nameof(name));
        Activate(new AsyncOperation(name));
    }

    internal void Tick()
    {
        if (_pending.Count == 0)
            return;
        var op = _pending.Peek();
        if (op.Progress < 0.9f)
        {
            op.Progress = MathF.Min(0.9f, op.Progress + ProgressPerFrame);
            return;
        }

        if (!op.AllowSceneActivation)
            return;
        _pending.Dequeue();
        Activate(op);
    }

    private void Activate(AsyncOperation op)
    {
        _world.UnloadSceneObjects();
        ActiveSceneName = op.SceneName;
        _world.SuspendAwake();
        try
        {
            _builders[op.SceneName]();
        }
        finally
        {
            _world.ResumeAwake();
        }

        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
        SceneLoaded?.Invoke(op.SceneName);
    }
}
