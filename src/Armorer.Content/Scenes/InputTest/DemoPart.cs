using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Content.Scenes.InputTest;

/// <summary>
/// A touchable piece of the input test scene: owns one detector on the scene's controller and
/// lights up while it is being operated.
/// </summary>
internal abstract class DemoPart : Behaviour
{
    private static readonly Color s_active = new(1f, 0.85f, 0.3f);

    private MeshRenderer? _renderer;
    private Color _rest;
    private InteractionDetector? _detector;

    protected abstract InteractionDetector CreateDetector(IInteractionProvider provider);

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        _rest = _renderer?.Material?.Color ?? Color.White;
        var provider = InputController.instance ?? throw new InvalidOperationException("The input test scene needs an input controller.");
        _detector = CreateDetector(provider);
        _detector.OnInteractionStart += _ => Tint(s_active);
        _detector.OnInteractionEnd += _ => Tint(_rest);
        _detector.enableInteraction = true;
    }

    protected override void OnDestroy()
    {
        // A scene unloaded mid-drag takes its controller with it; only an idle detector can be detached.
        if (_detector is { isInInteraction: false })
            _detector.Dispose();
    }

    private void Tint(Color color)
    {
        if (_renderer?.Material is { } material)
            material.Color = color;
    }
}
