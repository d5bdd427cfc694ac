using System.Collections;
using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>
/// The loading screen: shows itself with a text and an empty bar when a load starts, fills the
/// bar as told, and hides once the new scene has run its first frames.
/// </summary>
public sealed class LoadingPannelScriptSim : Behaviour, SceneLoader.ISceneLoaderListner
{
    /// <summary>
    /// Frames the finished screen stays up: a scene sets itself up over its first frames (the
    /// activity's gun, then its interface), which the player need not watch; any longer is waiting.
    /// </summary>
    internal const int HideFrames = 3;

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
        for (var i = 0; i < HideFrames; i++)
            yield return null;
        _hiding = null;
        GameObject.SetActive(false);
    }
}
