/*
 * Gathers one play's rounds and hits as they happen and reduces them to a RangeResult on request.
 * Start sets the zero that hit times are measured from, and Stop closes the count, after which
 * Shot and Hit change nothing. Start clears neither shots nor hits, so totals carry over if an
 * object is started again.
 */
namespace Armorer.Game.Range;

/// <summary>Counts a play's shots and hits and times them, for the game-over panel and the best results.</summary>
public sealed class RangeAnalytics
{
    private readonly List<RangeHit> _hits = [];
    private float _startTime;
    private float _stopTime = -1f;

    public int Shots { get; private set; }

    public IReadOnlyList<RangeHit> Hits => _hits;

    public void Start(float time)
    {
        _startTime = time;
        _stopTime = -1f;
    }

    public void Stop(float time) => _stopTime = time;

    /// <summary>A round fired while the level runs.</summary>
    public void Shot()
    {
        if (_stopTime < 0f)
            Shots++;
    }

    public void Hit(float time, Part part)
    {
        if (_stopTime >= 0f)
            return;
        var point = part.LastHitPoint is { } p ? new System.Numerics.Vector2(p.X, p.Y) : (System.Numerics.Vector2?)null;
        _hits.Add(new RangeHit(time - _startTime, part.PartType, point));
    }

    public RangeResult Result(int score, bool won)
    {
        var result = new RangeResult { score = score, won = won, shots = Shots, hits = _hits.Count };
        foreach (var hit in _hits)
        {
            if (hit.Zone == PartType.Head)
                result.headHits++;
        }

        if (_hits.Count > 0)
            result.firstHitTime = _hits[0].Time;
        // The gaps between consecutive hits add up to last minus first: hits at 2, 3 and 6 seconds
        // give (6 - 2) / 2 = 2.
        if (_hits.Count > 1)
            result.meanBetweenHits = (_hits[^1].Time - _hits[0].Time) / (_hits.Count - 1);
        return result;
    }
}
