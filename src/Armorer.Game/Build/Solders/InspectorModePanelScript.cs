using Armorer.Engine;

namespace Armorer.Game.Build.Solders;

/// <summary>The soldier's inspection panel: only shows and hides itself, calling back when that changed something.</summary>
public sealed class InspectorModePanelScript : Behaviour, IShowHideable
{
    public bool Showing => GameObject.ActiveSelf;

    public void Show(bool animate, Action? onFinished)
    {
        if (Showing)
            return;
        GameObject.SetActive(true);
        onFinished?.Invoke();
    }

    public void Hide(bool animate, Action? onFinished)
    {
        if (!Showing)
            return;
        GameObject.SetActive(false);
        onFinished?.Invoke();
    }
}
