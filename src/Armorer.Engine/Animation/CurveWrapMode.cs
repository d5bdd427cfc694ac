namespace Armorer.Engine;

/// <summary>What a curve gives before its first key and after its last one.</summary>
public enum CurveWrapMode
{
    /// <summary>The value of the nearest end key.</summary>
    Clamp,

    /// <summary>The keyed span repeats.</summary>
    Loop,

    /// <summary>The keyed span runs forward, then backward, and so on.</summary>
    PingPong,
}
