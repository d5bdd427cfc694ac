using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>The recoil and reload clips of a gun model, keyed on the model's root below the gun object.</summary>
internal static class GunClips
{
    /// <summary>
    /// The gun kicks back by <paramref name="kick"/> metres and its muzzle climbs by
    /// <paramref name="climb"/> degrees by <paramref name="top"/> seconds, then settles by <paramref name="end"/>.
    /// </summary>
    public static AnimationClip Recoil(string name, string modelPath, float kick, float climb, float top, float end)
    {
        var back = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(top, -kick), new Keyframe(end, 0f));
        var rise = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(top, -climb), new Keyframe(end, 0f));
        return new AnimationClip(name) { WrapMode = WrapMode.Once }
            .SetCurve(modelPath, AnimatedProperty.LocalPositionZ, back)
            .SetCurve(modelPath, AnimatedProperty.LocalEulerAnglesX, rise);
    }

    /// <summary>
    /// The gun rolls its well towards the camera while the magazine is changed and back; at the
    /// start the carrier lets go of the magazine (the gun's <c>ReadyToReload</c>).
    /// </summary>
    public static AnimationClip Reload(string name, string modelPath, float roll, float length)
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(length * 0.35f, roll), new Keyframe(length * 0.7f, roll), new Keyframe(length, 0f));
        return new AnimationClip(name) { WrapMode = WrapMode.Once }
            .SetCurve(modelPath, AnimatedProperty.LocalEulerAnglesZ, curve)
            .AddEvent(0f, "ReadyToReload");
    }
}
