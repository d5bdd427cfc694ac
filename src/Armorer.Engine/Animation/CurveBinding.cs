namespace Armorer.Engine;

/// <summary>
/// A curve of a clip bound to a property of the object at <paramref name="Path"/>: child names
/// joined with "/" below the animated object, or empty for the animated object itself.
/// <paramref name="PropertyName"/> names the property of a <see cref="AnimatedProperty.Custom"/> binding.
/// </summary>
public sealed record CurveBinding(string Path, AnimatedProperty Property, AnimationCurve Curve, string PropertyName = "");
