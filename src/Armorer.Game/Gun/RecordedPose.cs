using System.Numerics;

namespace Armorer.Game.Guns;

/// <summary>
/// Where a part was at one moment of a cycle, in the gun's frame of reference, with its own local
/// scale (a spring's length); absent parts were switched off or not in the gun then.
/// </summary>
public readonly record struct RecordedPose(bool Present, Vector3 Position, Quaternion Rotation, Vector3 Scale);
