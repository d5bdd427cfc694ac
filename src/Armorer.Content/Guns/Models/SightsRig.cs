using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// The sight line, rear to front (eyepiece to objective on a scope), and the scope if there is one
/// with the radius of its eyepiece lens.
/// </summary>
public sealed record SightsRig(Transform Rear, Transform Front, GameObject? Scope = null, float LensRadius = 0f);
