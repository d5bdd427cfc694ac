/*
 * Builds the object tree behind scene loading, with the loader on the root and the visible screen
 * on a panel beneath it. LoadingPannelScriptSim holds the text and progress, and LoadingScreenView
 * is handed that script together with the label and bar fill it needs to show them.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Styling;

namespace Armorer.Game.Frame;

/// <summary>The "LoadingCanvas" template: the run's scene loader and, under it, the loading screen.</summary>
public static class LoadingCanvas
{
    public const string PANEL = "LoadingPanel";

    /// <summary>Above every screen of the game, so nothing shows through while a scene loads.</summary>
    private const int SORTING_ORDER = 1000;

    public static Template CreateTemplate() => new(SceneLoader.LOADING_CANVAS, Build);

    private static GameObject Build()
    {
        var root = new GameObject(SceneLoader.LOADING_CANVAS);
        var loader = root.AddComponent<SceneLoader>();
        var panel = UIBuilder.Canvas(PANEL, SORTING_ORDER).GameObject;
        panel.Transform.SetParent(root.Transform, false);
        // Starts hidden; the screen's Init activates the panel and its Hide deactivates it. The
        // loader sits on the root, so switching the panel off does not deactivate the loader.
        panel.SetActive(false);
        var screen = panel.AddComponent<LoadingPannelScriptSim>();
        loader.loadingPannelScript = screen;

        Themed.Cover(panel.Transform, "Background", Theme.Background);
        var label = Themed.Label(panel.Transform, string.Empty, Theme.Title, UIBuilder.Centre, new Vector2(0f, 40f), new Vector2(600f, 60f));
        var bar = Themed.Panel(panel.Transform, "Bar", new PanelStyle(Theme.Button, 9f, 0f), UIBuilder.Centre, new Vector2(0f, -30f), new Vector2(560f, 18f));
        var fill = UIBuilder.Stretched(bar.Transform, "Fill");
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = Theme.Accent;
        // Half the bar's height of 18, which rounds the ends fully.
        fillImage.CornerRadius = 9f;

        var view = panel.AddComponent<LoadingScreenView>();
        view.screen = screen;
        view.label = label;
        view.barFill = fill;
        return root;
    }
}
