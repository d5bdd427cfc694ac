using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Frame;

/// <summary>The "LoadingCanvas" template: the run's scene loader and, under it, the loading screen.</summary>
public static class LoadingCanvas
{
    public const string PANEL = "LoadingPanel";

    /// <summary>Above every screen of the game, so nothing shows through while a scene loads.</summary>
    private const int SORTING_ORDER = 1000;

    private static readonly Color s_background = new(0.07f, 0.08f, 0.1f);
    private static readonly Color s_barBack = new(0.2f, 0.23f, 0.28f);
    private static readonly Color s_barFill = new(0.85f, 0.62f, 0.22f);

    public static Template CreateTemplate() => new(SceneLoader.LOADING_CANVAS, Build);

    private static GameObject Build()
    {
        var root = new GameObject(SceneLoader.LOADING_CANVAS);
        var loader = root.AddComponent<SceneLoader>();
        var panel = UIBuilder.Canvas(PANEL, SORTING_ORDER).GameObject;
        panel.Transform.SetParent(root.Transform, false);
        panel.SetActive(false);
        var screen = panel.AddComponent<LoadingPannelScriptSim>();
        loader.loadingPannelScript = screen;

        UIBuilder.Stretched(panel.Transform, "Background").GameObject.AddComponent<Image>().Color = s_background;
        var label = UIBuilder.Label(panel.Transform, string.Empty, UIBuilder.Centre, new Vector2(0f, 40f), new Vector2(600f, 60f), 40f);
        var bar = UIBuilder.Panel(panel.Transform, "Bar", UIBuilder.Centre, new Vector2(0f, -30f), new Vector2(560f, 18f), s_barBack, 9f);
        var fill = UIBuilder.Stretched(bar.Transform, "Fill");
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = s_barFill;
        fillImage.CornerRadius = 9f;

        var view = panel.AddComponent<LoadingScreenView>();
        view.screen = screen;
        view.label = label;
        view.barFill = fill;
        return root;
    }
}
