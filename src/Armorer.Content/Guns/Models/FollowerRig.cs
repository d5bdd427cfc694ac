using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>A part that is not the handle but moves with it: it follows <paramref name="Target"/>, which rides on the handle.</summary>
public sealed record FollowerRig(Transform Follower, Transform Target);
