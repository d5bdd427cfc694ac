namespace Armorer.Engine;

/// <summary>How a clip plays past its end.</summary>
public enum WrapMode
{
    /// <summary>Use the wrap mode of the animation component (which defaults to <see cref="Once"/>).</summary>
    Default,

    /// <summary>Plays to the end, stops and rewinds to 0 (the object keeps the last pose).</summary>
    Once,

    Loop,

    PingPong,

    /// <summary>Holds the last pose and keeps playing until stopped.</summary>
    ClampForever,
}
