namespace Armorer.Engine.UI;

/// <summary>
/// Fades, disables or lets clicks through a whole subtree at once: for fades, and for the screen
/// under a modal pop-up. Nested groups multiply their alphas and any one of them can turn
/// interaction or raycasts off for everything below it.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private bool _interactable = true;

    /// <summary>0..1, multiplies the alpha of every graphic below.</summary>
    public float Alpha
    {
        get;
        set => field = Mathf.Clamp01(value);
    } = 1f;

    /// <summary>Off, the controls below act as disabled (and show it), though they still catch clicks.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value)
                return;
            _interactable = value;
            RefreshControls();
        }
    }

    /// <summary>Off, pointer events pass through the graphics below to whatever lies under them.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    protected internal override void OnEnable() => RefreshControls();

    protected internal override void OnDisable() => RefreshControls();

    /// <summary>Whether every enabled group on the way up from <paramref name="t"/> allows interaction.</summary>
    internal static bool AllowsInteraction(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var comps = p.GameObject.ComponentList;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup { IsActiveAndEnabled: true, Interactable: false })
                    return false;
            }
        }

        return true;
    }

    private void RefreshControls()
    {
        foreach (var s in GetComponentsInChildren<Selectable>(true))
            s.RefreshTint();
    }
}
