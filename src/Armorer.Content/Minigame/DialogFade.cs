using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Content.Minigame;

/// <summary>Fades a panel in each time it opens, in real time so a paused game still shows it.</summary>
internal sealed class DialogFade : Behaviour
{
    private const float FadeTime = 0.15f;

    public CanvasGroup? _group;

    private float _shown;

    protected override void OnEnable()
    {
        _shown = 0f;
        if (_group != null)
            _group.Alpha = 0f;
    }

    protected override void Update()
    {
        if (_group == null || _shown >= FadeTime)
            return;
        _shown += Time.UnscaledDeltaTime;
        _group.Alpha = _shown / FadeTime;
    }
}
