namespace Armorer.Engine;

/// <summary>
/// A key-framed curve evaluated with cubic Hermite segments between keys (each key's out tangent
/// and the next key's in tangent). Keys stay sorted by time; evaluation allocates nothing.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] _keys;
    private int _count;

    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = new Keyframe[Math.Max(2, keys.Length)];
        foreach (var k in keys)
            AddKey(k);
    }

    public CurveWrapMode PreWrapMode { get; set; }

    public CurveWrapMode PostWrapMode { get; set; }

    public int Length => _count;

    public Keyframe this[int index] => index >= 0 && index < _count ? _keys[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>A copy of the keys, in time order.</summary>
    public Keyframe[] Keys => _keys.AsSpan(0, _count).ToArray();

    /// <summary>Time of the first key to time of the last; zero for fewer than two keys.</summary>
    public float Duration => _count < 2 ? 0f : _keys[_count - 1].Time - _keys[0].Time;

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>Flat tangents at both ends: starts and finishes at rest.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Inserts a key in time order and returns its index; -1 when a key already has that time.</summary>
    public int AddKey(Keyframe key)
    {
        var i = LowerBound(key.Time);
        if (i < _count && _keys[i].Time == key.Time)
            return -1;
        if (_count == _keys.Length)
            Array.Resize(ref _keys, _keys.Length * 2);
        Array.Copy(_keys, i, _keys, i + 1, _count - i);
        _keys[i] = key;
        _count++;
        return i;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>
    /// Replaces the key at an index (it may move to keep the order) and returns its new index. When
    /// another key already has the new time, the key keeps its old time.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        var old = this[index];
        var at = LowerBound(key.Time);
        if (at < _count && at != index && _keys[at].Time == key.Time)
            key = key with { Time = old.Time };
        RemoveKey(index);
        return AddKey(key);
    }

    public void RemoveKey(int index)
    {
        if (index < 0 || index >= _count)
            throw new ArgumentOutOfRangeException(nameof(index));
        Array.Copy(_keys, index + 1, _keys, index, _count - index - 1);
        _count--;
    }

    public float Evaluate(float time)
    {
        if (_count == 0)
            return 0f;
        if (_count == 1)
            return _keys[0].Value;
        var first = _keys[0].Time;
        var last = _keys[_count - 1].Time;
        if (time < first)
            time = Wrap(time, first, last, PreWrapMode);
        else if (time > last)
            time = Wrap(time, first, last, PostWrapMode);

        var i = LowerBound(time);
        if (i == 0)
            return _keys[0].Value;
        if (i >= _count)
            return _keys[_count - 1].Value;
        return Hermite(_keys[i - 1], _keys[i], time);
    }

    private static float Wrap(float time, float first, float last, CurveWrapMode mode) => mode switch
    {
        CurveWrapMode.Loop => first + Mathf.Repeat(time - first, last - first),
        CurveWrapMode.PingPong => first + Mathf.PingPong(time - first, last - first),
        _ => Mathf.Clamp(time, first, last),
    };

    private static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        var dt = b.Time - a.Time;
        var m0 = a.OutTangent;
        var m1 = b.InTangent;
        if (float.IsInfinity(m0) || float.IsInfinity(m1))
            return time >= b.Time ? b.Value : a.Value;
        var s = (time - a.Time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.Value + h10 * dt * m0 + h01 * b.Value + h11 * dt * m1;
    }

    /// <summary>Index of the first key whose time is at or after <paramref name="time"/>.</summary>
    private int LowerBound(float time)
    {
        int lo = 0, hi = _count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_keys[mid].Time < time)
                lo = mid + 1;
            else
                hi = mid;
        }

        return lo;
    }
}
