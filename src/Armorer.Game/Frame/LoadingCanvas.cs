using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>The "LoadingCanvas" template: the run's scene loader and, under it, the loading screen.</summary>
public static class LoadingCanvas
{
    public const string PANEL = "LoadingPanel";

    public static Template CreateTemplate() => new(SceneLoader.LOADING_CANVAS, Build);

    private static GameObject Build()
    {
        var root = new GameObject(SceneLoader.LOADING_CANVAS);
        var loader = root.AddComponent<SceneLoader>();
        var panel = new GameObject(PANEL);
        panel.Transform.SetParent(root.Transform, false);
        panel.SetActive(false);
        loader.loadingPannelScript = panel.AddComponent<LoadingPannelScriptSim>();
        return root;
    }
}
