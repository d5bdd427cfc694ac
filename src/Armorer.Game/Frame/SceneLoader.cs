using System.Collections;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>
/// Loads scenes by name behind the loading screen. One loader lives for the whole run, on the
/// "LoadingCanvas" object cloned on first use, so its progress routine survives the scene switch.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    public const string LOADING_CANVAS = "LoadingCanvas";

    private static readonly object obj = new();
    [ResetPerWorld]
    private static SceneLoader? s_instance;

    internal ISceneLoaderListner? loadingPannelScript;
    private int _loadsRunning;

    /// <summary>Told how a load goes: started (with its text), how far, and done.</summary>
    public interface ISceneLoaderListner
    {
        void Init(string loadingTxt);

        void UpdateProgress(float progress);

        void OnFinished();
    }

    /// <summary>The run's loader, cloned from the "LoadingCanvas" template when first asked for.</summary>
    public static SceneLoader instance
    {
        get
        {
            if (s_instance == null)
            {
                lock (obj)
                {
                    if (s_instance == null)
                        Create();
                }
            }

            return s_instance!;
        }
    }

    public static void LoadScene(string name, string loadingStr) => instance.Begin(name, loadingStr);

    /// <summary>A load is going on, or its screen is still up: what shows is not the scene yet.</summary>
    public static bool Busy =>
        s_instance != null && (s_instance._loadsRunning > 0 || s_instance.loadingPannelScript is Behaviour { GameObject.ActiveInHierarchy: true });

    protected override void Awake()
    {
        if (s_instance == null)
            Claim();
        else if (s_instance != this)
            Destroy(GameObject);
    }

    private void Claim()
    {
        s_instance = this;
        DontDestroyOnLoad(GameObject);
    }

    private static void Create()
    {
        var template = Resources.Load<Template>(LOADING_CANVAS)
            ?? throw new InvalidOperationException($"The \"{LOADING_CANVAS}\" template is not among the game's resources.");
        var loader = Instantiate(template).GetComponentInChildren<SceneLoader>(true)
            ?? throw new InvalidOperationException($"The \"{LOADING_CANVAS}\" template has no scene loader.");
        // Awake waits while a scene is being built, so the new loader is claimed here.
        if (s_instance == null)
            loader.Claim();
    }

    private void Begin(string name, string loadingStr)
    {
        loadingPannelScript?.Init(loadingStr);
        Time.TimeScale = 1f;
        var operation = World.Current.Scenes.LoadSceneAsync(name);
        operation.AllowSceneActivation = false;
        _loadsRunning++;
        StartCoroutine(Progress(operation));
    }

    /// <summary>
    /// Reports the load's own progress and lets the scene in as soon as it is loaded: a bar drawn
    /// out to look busy would only keep the player waiting on a scene that is ready.
    /// </summary>
    private IEnumerator Progress(AsyncOperation operation)
    {
        var shown = 0f;
        while (!operation.IsDone)
        {
            var p = operation.Progress;
            if (p >= 0.9f)
                operation.AllowSceneActivation = true;
            shown = MathF.Max(shown, p);
            loadingPannelScript?.UpdateProgress(shown);
            yield return null;
        }

        _loadsRunning--;
        loadingPannelScript?.OnFinished();
    }
}
