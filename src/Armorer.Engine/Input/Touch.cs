using System.Numerics;

namespace Armorer.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>
/// One finger this frame, in screen pixels with the origin at the bottom-left and y up.
/// <see cref="DeltaTime"/> is the time since the touch last changed.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, float DeltaTime, TouchPhase Phase, int TapCount = 1);
