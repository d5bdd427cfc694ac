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
    internal float minTimeLoader = 1f;
    private float elapsedTime;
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

    /// <summary>Shows a believable bar even when the load itself is instant.</summary>
    private IEnumerator Progress(AsyncOperation operation)
    {
        var maxLoadingAtStart = GameRandom.Range(15f, 50f) / 100f;
        var activateScene = GameRandom.Range(0.93f, 0.99f);
        minTimeLoader = GameRandom.Range(0.1f, 0.3f);
        elapsedTime = 0f;
        var shown = 0f;
        float? fractionAt90 = null;

        while (!operation.IsDone)
        {
            var t = elapsedTime / minTimeLoader;
            var p = operation.Progress;
            float reported;
            if (p < 0.9f)
            {
                shown = t > p ? MathF.Max(shown, p) : MathF.Max(shown, MathF.Min(p, maxLoadingAtStart));
                reported = shown;
            }
            else
            {
                fractionAt90 ??= t;
                if (t >= activateScene)
                {
                    operation.AllowSceneActivation = true;
                    reported = MathF.Max(shown, p);
                }
                else
                {
                    var f90 = fractionAt90.Value;
                    var rest = Mathf.Lerp(0f, 100f - 100f * maxLoadingAtStart, (t - f90) / (1f - f90)) / 100f;
                    shown = MathF.Max(shown, maxLoadingAtStart + rest);
                    reported = shown;
                }
            }

            loadingPannelScript?.UpdateProgress(reported);
            elapsedTime += Time.DeltaTime;
            yield return null;
        }

        _loadsRunning--;
        loadingPannelScript?.OnFinished();
    }
}
