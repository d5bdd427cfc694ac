using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// The automatic inspection's flight feel: the camera eases off its start, glides round the gun
/// slowing a little at the far side, and settles gently into its base position. No curve drops
/// to zero, so no leg can stall.
/// </summary>
public static class AutoInspectorTemplate
{
    public static Template Template { get; } = new(AutoInspector.TemplateName, Build);

    public static void Register(ResourceRegistry registry) => registry.Register(Template);

    private static GameObject Build()
    {
        var go = new GameObject(AutoInspector.TemplateName);
        var inspector = go.AddComponent<AutoInspector>();
        inspector.beforeInspectCurve = new AnimationCurve(new Keyframe(0f, 0.6f), new Keyframe(0.4f, 1.6f), new Keyframe(1f, 1f));
        inspector.inspectCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.5f, 0.75f), new Keyframe(1f, 1f));
        inspector.afterInspectCurve = new AnimationCurve(new Keyframe(0f, 1.2f), new Keyframe(0.7f, 0.9f), new Keyframe(1f, 0.4f));
        return go;
    }
}
