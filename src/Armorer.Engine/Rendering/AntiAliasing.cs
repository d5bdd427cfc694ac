namespace Armorer.Engine;

/// <summary>How edges are smoothed: not at all, by a short edge filter, or by a longer one that also follows long, shallow edges.</summary>
public enum AntiAliasing
{
    Off = 0,
    Fast = 1,
    Best = 2,
}
