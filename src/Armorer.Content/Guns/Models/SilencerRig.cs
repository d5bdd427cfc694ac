using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>A suppressor: its rear end is the origin (put it on a muzzle point), its smoke leaves at <paramref name="SmokePoint"/>.</summary>
public sealed record SilencerRig(GameObject Root, Transform SmokePoint);
