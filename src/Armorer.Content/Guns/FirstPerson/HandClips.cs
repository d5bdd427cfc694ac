/*
 * Builds the animator controller that moves a gun in first person, from the kick, climb and travel
 * values of its definition. Controller makes one clip per state and links them, so that both
 * action states fall back to the idle one. The clips move the holder, magazine and slide nodes by
 * path, so the paths must match the nodes FirstPersonFitting creates under the animator's object.
 * Each curve starts and ends at zero, the pose those nodes are created in, so a finished clip
 * leaves nothing displaced.
 */
using Armorer.Engine;

namespace Armorer.Content.Guns.FirstPerson;

/// <summary>
/// The hand's three states, "Idle" (a slow breath), "Fire" (the kick, the slide running back)
/// and "Reload" (the gun rolled over, the magazine down and back in, the bolt pulled), with the
/// "Reload" trigger taking the idle hand into a reload.
/// </summary>
internal static class HandClips
{
    public const string Holder = "GunHolder";
    public const string MagazineBone = "GunHolder/MagHolder";
    public const string SlideBone = "GunHolder/SliderHolder";

    private const float FireLength = 0.22f;
    private const float ReloadLength = 1.7f;

    public static AnimatorController Controller(FirstPersonDefinition feel)
    {
        var controller = new AnimatorController("First-Person Hand");
        controller.AddParameter("Reload", AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", Idle());
        var fire = layer.AddState("Fire", Fire(feel));
        var reload = layer.AddState("Reload", Reload(feel));
        idle.Loop = true;
        fire.AddTransition(idle).WithExitTime(1f);
        reload.AddTransition(idle).WithExitTime(1f);
        idle.AddTransition(reload).AddCondition(AnimatorConditionMode.If, 0f, "Reload");
        return controller;
    }

    private static AnimationClip Idle() => new AnimationClip("Idle") { WrapMode = WrapMode.Loop }
        .SetCurve(Holder, AnimatedProperty.LocalPositionY, Curve((0f, 0f), (2f, 0.0016f), (4f, 0f)))
        .SetCurve(Holder, AnimatedProperty.LocalPositionX, Curve((0f, 0f), (1.3f, 0.0006f), (2.9f, -0.0006f), (4f, 0f)));

    /// <summary>
    /// With a kick of 0.035 the holder is 35 mm back at 0.035 s, the climb peaks 0.01 s later, and
    /// both are home at 0.22 s.
    /// </summary>
    private static AnimationClip Fire(FirstPersonDefinition feel)
    {
        var clip = new AnimationClip("Fire") { WrapMode = WrapMode.Once }
            .SetCurve(Holder, AnimatedProperty.LocalPositionZ, Curve((0f, 0f), (0.035f, -feel.Kick), (FireLength, 0f)))
            .SetCurve(Holder, AnimatedProperty.LocalEulerAnglesX, Curve((0f, 0f), (0.045f, -feel.Climb), (FireLength, 0f)));
        // A travel of 0 adds no slide curve; otherwise the slide is home by 0.09 s, while the gun
        // is still settling.
        if (feel.SlideTravel > 0f)
            clip.SetCurve(SlideBone, AnimatedProperty.LocalPositionZ, Curve((0f, 0f), (0.03f, -feel.SlideTravel), (0.09f, 0f)));
        return clip;
    }

    /// <summary>
    /// The steps depend on each other's times: the magazine moves only while the gun is held rolled
    /// over (0.3 to 1.25 s), and is home at 1.05 s, before the bolt starts back at 1.1 s.
    /// </summary>
    private static AnimationClip Reload(FirstPersonDefinition feel) => new AnimationClip("Reload") { WrapMode = WrapMode.Once }
        .SetCurve(Holder, AnimatedProperty.LocalEulerAnglesZ, Curve((0f, 0f), (0.3f, 22f), (1.25f, 22f), (1.55f, 0f), (ReloadLength, 0f)))
        .SetCurve(Holder, AnimatedProperty.LocalEulerAnglesX, Curve((0f, 0f), (0.3f, 6f), (1.25f, 6f), (1.55f, 0f), (ReloadLength, 0f)))
        .SetCurve(Holder, AnimatedProperty.LocalPositionY, Curve((0f, 0f), (0.3f, -0.025f), (1.25f, -0.025f), (1.55f, 0f), (ReloadLength, 0f)))
        .SetCurve(MagazineBone, AnimatedProperty.LocalPositionY, Curve((0f, 0f), (0.35f, 0f), (0.6f, -0.32f), (0.8f, -0.32f), (1.05f, 0f), (ReloadLength, 0f)))
        .SetCurve(SlideBone, AnimatedProperty.LocalPositionZ, Curve((0f, 0f), (1.1f, 0f), (1.24f, -feel.CockTravel), (1.32f, 0f), (ReloadLength, 0f)));

    /// <summary>
    /// Keys are copied in the order given, without sorting, so callers list them by rising time.
    /// </summary>
    private static AnimationCurve Curve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            frames[i] = new Keyframe(keys[i].Time, keys[i].Value);
        return new AnimationCurve(frames);
    }
}
