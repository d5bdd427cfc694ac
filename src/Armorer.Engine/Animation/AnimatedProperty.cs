namespace Armorer.Engine;

/// <summary>
/// What a clip curve drives on its target. Rotation components are gathered per target and the
/// quaternion is normalised after sampling; a target should be keyed either by quaternion or by
/// Euler angles, not both (the Euler angles would win).
/// </summary>
public enum AnimatedProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    LocalRotationX,
    LocalRotationY,
    LocalRotationZ,
    LocalRotationW,
    LocalEulerAnglesX,
    LocalEulerAnglesY,
    LocalEulerAnglesZ,
    LocalScaleX,
    LocalScaleY,
    LocalScaleZ,

    /// <summary>The vertical field of view of a <see cref="Camera"/> on the target.</summary>
    CameraFieldOfView,

    /// <summary>A named property of the <see cref="IAnimatedProperties"/> components on the target.</summary>
    Custom,
}
