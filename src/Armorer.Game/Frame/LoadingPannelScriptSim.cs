using System.Collections;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>
/// The loading screen: shows itself with a text and an empty bar when a load starts, fills the
/// bar as told, and hides a moment after the new scene is in.
/// </summary>
public sealed class LoadingPannelScriptSim : Behaviour, SceneLoader.ISceneLoaderListner
{
    /// <summary>Real seconds the finished screen stays up, so the full bar is seen even in a paused scene.</summary>
    internal float hideDelay = 0.5f;

    private Coroutine? _hiding;

    /// <summary>The bar's value, 0..1.</summary>
    public float slider { get; private set; }

    public string loadingStr { get; private set; } = string.Empty;

    /// <summary>Raised when what the screen shows changes, for the widgets that draw it.</summary>
    public event Action<LoadingPannelScriptSim>? Changed;

    public void Init(string loadingTxt)
    {
        StopCoroutine(_hiding);
        _hiding = null;
        loadingStr = loadingTxt;
        slider = 0f;
        GameObject.SetActive(true);
        Changed?.Invoke(this);
    }

    public void UpdateProgress(float progress)
    {
        slider = progress;
        Changed?.Invoke(this);
    }

    public void OnFinished() => _hiding = StartCoroutine(Hide());

    private IEnumerator Hide()
    {
        yield return new WaitForSecondsRealtime(hideDelay);
        _hiding = null;
        GameObject.SetActive(false);
    }
}
