using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>An exposed hammer and the rotations it has when down and fully cocked (siblings at its pivot).</summary>
public sealed record HammerRig(Transform Hammer, Transform Down, Transform Cocked);
