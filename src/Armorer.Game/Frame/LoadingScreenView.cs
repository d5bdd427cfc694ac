using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Frame;

/// <summary>Draws what the loading screen reports: its text and a bar filled to the progress.</summary>
public sealed class LoadingScreenView : Behaviour
{
    internal LoadingPannelScriptSim screen = null!;
    internal Text label = null!;
    internal RectTransform barFill = null!;

    protected override void OnEnable()
    {
        screen.Changed += Show;
        Show(screen);
    }

    protected override void OnDisable() => screen.Changed -= Show;

    private void Show(LoadingPannelScriptSim s)
    {
        label.Value = s.loadingStr;
        // The fill grows from the bar's left edge: its right anchor follows the progress.
        barFill.AnchorMax = new System.Numerics.Vector2(Mathf.Clamp01(s.slider), 1f);
    }
}
