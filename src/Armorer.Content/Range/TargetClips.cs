using Armorer.Engine;
using Armorer.Game.Range;

namespace Armorer.Content.Range;

/// <summary>
/// The target's animator: it lies flat behind its hinge until woken, pops up, stands, and falls back
/// when it times out or is shot; a head shot throws it back with a twist. Each clip's last frame
/// reports its end to the target.
/// </summary>
internal static class TargetClips
{
    public const string BoardPath = "Board";

    /// <summary>Degrees the board lies back when down (its top away from the shooter).</summary>
    private const float Down = 90f;

    private const float PopSeconds = 0.35f;
    private const float FallSeconds = 0.4f;
    private const float ShotSeconds = 0.45f;
    private const float HeadShotSeconds = 0.55f;

    /// <summary>One controller for every target; each animator keeps its own playback.</summary>
    [Armorer.Game.Frame.SharedCache]
    private static readonly Lazy<AnimatorController> s_controller = new(Build);

    public static AnimatorController Controller => s_controller.Value;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController("Range Target")
            .AddParameter("WakeUp", AnimatorControllerParameterType.Trigger)
            .AddParameter("WakeDown", AnimatorControllerParameterType.Trigger)
            .AddParameter("Shoot", AnimatorControllerParameterType.Trigger)
            .AddParameter("ShootInHead", AnimatorControllerParameterType.Trigger);
        var layer = controller.AddLayer("Board");
        var lying = layer.AddState("Down", Hold("Down", Down));
        var popUp = layer.AddState("PopUp", Swing("PopUp", PopSeconds, nameof(Target.OnCompleteWakeUpAnim), (0f, Down), (PopSeconds * 0.8f, -6f), (PopSeconds, 0f)));
        var standing = layer.AddState("Up", Hold("Up", 0f));
        var fall = layer.AddState("Fall", Swing("Fall", FallSeconds, nameof(Target.OnCompleteWakeDownAnim), (0f, 0f), (FallSeconds, Down)));
        var shot = layer.AddState("Shot", Swing("Shot", ShotSeconds, nameof(Target.OnCompleteShootAnim), (0f, 0f), (0.06f, -8f), (0.3f, Down + 4f), (ShotSeconds, Down)));
        var headShot = layer.AddState("HeadShot", HeadShot());
        layer.DefaultState = lying;
        layer.AddAnyStateTransition(headShot).AddCondition(AnimatorConditionMode.If, 0f, "ShootInHead");
        layer.AddAnyStateTransition(shot).AddCondition(AnimatorConditionMode.If, 0f, "Shoot");
        lying.AddTransition(popUp).AddCondition(AnimatorConditionMode.If, 0f, "WakeUp");
        popUp.AddTransition(standing).WithExitTime(1f);
        standing.AddTransition(fall).AddCondition(AnimatorConditionMode.If, 0f, "WakeDown");
        return controller;
    }

    private static AnimationClip Hold(string name, float degrees) =>
        new AnimationClip(name) { WrapMode = WrapMode.Loop }
            .SetCurve(BoardPath, AnimatedProperty.LocalEulerAnglesX, AnimationCurve.Constant(0f, 1f, degrees));

    private static AnimationClip Swing(string name, float length, string completion, params (float Time, float Degrees)[] keys)
    {
        var frames = new Keyframe[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            frames[i] = new Keyframe(keys[i].Time, keys[i].Degrees);
        return new AnimationClip(name) { WrapMode = WrapMode.Once }
            .SetCurve(BoardPath, AnimatedProperty.LocalEulerAnglesX, new AnimationCurve(frames))
            .AddEvent(length, completion);
    }

    /// <summary>Snaps back, twists as it goes and settles flat.</summary>
    private static AnimationClip HeadShot()
    {
        var twist = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.15f, 18f), new Keyframe(0.35f, -8f), new Keyframe(HeadShotSeconds, 0f));
        return Swing("HeadShot", HeadShotSeconds, nameof(Target.OnCompleteShootAnim), (0f, 0f), (0.05f, -12f), (0.32f, Down + 6f), (0.45f, Down - 3f), (HeadShotSeconds, Down))
            .SetCurve(BoardPath, AnimatedProperty.LocalEulerAnglesY, twist);
    }
}
