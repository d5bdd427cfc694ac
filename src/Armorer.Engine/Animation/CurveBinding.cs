namespace Armorer.Engine;

/// <summary>
/// A curve of a clip bound to a property of the object at <paramref name="Path"/>: child names
/// joined with "/" below the animated object, or empty for the animated object itself.
/// </summary>
public sealed record CurveBinding(string Path, AnimatedProperty Property, AnimationCurve Curve);
