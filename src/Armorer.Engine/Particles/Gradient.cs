/*
 * Sorts a private copy of the keys once, on construction, so that Evaluate can scan them in time
 * order and blend the two around the requested time.
 */
namespace Armorer.Engine;

/// <summary>Colours (with alpha) keyed over 0..1, blended linearly; the end colours hold beyond the keys.</summary>
public sealed class Gradient
{
    private readonly GradientKey[] _keys;

    public Gradient(params GradientKey[] keys)
    {
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static Gradient Fade(Color from, Color to) => new(new GradientKey(0f, from), new GradientKey(1f, to));

    public IReadOnlyList<GradientKey> Keys => _keys;

    public Color Evaluate(float time)
    {
        // With no keys, white leaves a colour multiplied by the result unchanged.
        if (_keys.Length == 0)
            return Color.White;
        if (time <= _keys[0].Time)
            return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            if (time <= _keys[i].Time)
            {
                var a = _keys[i - 1];
                var b = _keys[i];
                if (b.Time <= a.Time)
                    return b.Color;
                // Keys at 0.2 and 0.6 with a time of 0.3 give 0.1 / 0.4, a quarter of the way to
                // b.
                return Color.Lerp(a.Color, b.Color, (time - a.Time) / (b.Time - a.Time));
            }
        }

        return _keys[^1].Color;
    }
}
