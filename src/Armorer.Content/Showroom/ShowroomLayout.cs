using Armorer.Engine;

namespace Armorer.Content.Showroom;

/// <summary>
/// The objects of a built showroom that later additions hang on to: the caption goes at
/// <see cref="LabelAnchor"/>, the shot button plays <see cref="ShotSound"/> and the smoke leaves
/// from <see cref="Muzzle"/>, which turns with the rifle.
/// </summary>
public sealed record ShowroomLayout(
    Camera Camera,
    Light Sun,
    Turntable Turntable,
    Transform Rifle,
    Transform Muzzle,
    Transform LabelAnchor,
    AudioClip ShotSound);
