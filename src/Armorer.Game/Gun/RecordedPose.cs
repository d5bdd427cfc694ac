using System.Numerics;

namespace Armorer.Game.Guns;

/// <summary>Where a part was at one moment of a cycle, in the gun's frame of reference; absent parts were not in the gun then.</summary>
public readonly record struct RecordedPose(bool Present, Vector3 Position, Quaternion Rotation);
