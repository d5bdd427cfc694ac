using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Build;

/// <summary>Fades a panel's canvas group in or out over half a second; a faded-out panel takes no touches.</summary>
public sealed class CanvasGroupFade : Behaviour
{
    internal CanvasGroup group = null!;
    private float _target;

    public void Fade(bool visible)
    {
        _target = visible ? 1f : 0f;
        group.BlocksRaycasts = visible;
        group.Interactable = visible;
    }

    protected override void Update()
    {
        var step = Time.UnscaledDeltaTime / BuildPartScrollPanel.AnimationTime;
        group.Alpha = _target > group.Alpha ? MathF.Min(_target, group.Alpha + step) : MathF.Max(_target, group.Alpha - step);
    }
}
