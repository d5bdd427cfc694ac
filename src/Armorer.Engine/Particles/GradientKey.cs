/*
 * Pairs a colour with the time at which Gradient reaches it.
 */
namespace Armorer.Engine;

public readonly record struct GradientKey(float Time, Color Color);
