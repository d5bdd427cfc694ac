namespace Armorer.Game.Range;

/// <summary>What one play of a level came to; also the stored best of a gun's level.</summary>
public sealed class RangeResult
{
    public int score;
    public bool won;
    public int shots;
    public int hits;
    public int headHits;

    /// <summary>Seconds from the start to the first hit; -1 without a hit.</summary>
    public float firstHitTime = -1f;

    /// <summary>Mean seconds between consecutive hits; -1 with fewer than two.</summary>
    public float meanBetweenHits = -1f;

    /// <summary>Hits per shot, 0..1; 0 without a shot.</summary>
    public float Accuracy => shots > 0 ? Math.Min(1f, hits / (float)shots) : 0f;

    /// <summary>Head hits per hit, 0..1; 0 without a hit.</summary>
    public float HeadShotRate => hits > 0 ? headHits / (float)hits : 0f;
}
