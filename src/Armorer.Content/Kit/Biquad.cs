/*
 * Filters a signal one sample at a time by a difference equation over the last two inputs and
 * outputs. The factories return a section with zeroed history, after which Process must see the
 * samples in order, one call each. This is a mutable struct, so a copy runs on with a history of
 * its own.
 */
namespace Armorer.Content.Kit;

/// <summary>A second-order filter section (the usual audio-cookbook band-pass, low-pass and high-pass).</summary>
internal struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public static Biquad BandPass(float hz, float q)
    {
        var f = new Biquad();
        f.SetBandPass(hz, q);
        return f;
    }

    public static Biquad LowPass(float hz, float q = 0.707f) => Make(hz, q, low: true);

    public static Biquad HighPass(float hz, float q = 0.707f) => Make(hz, q, low: false);

    /// <summary>Retunes without clearing the state, for sweeps.</summary>
    public void SetBandPass(float hz, float q)
    {
        var (sin, cos) = Omega(hz);
        var alpha = sin / (2f * q);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    private static Biquad Make(float hz, float q, bool low)
    {
        var (sin, cos) = Omega(hz);
        var alpha = sin / (2f * q);
        var f = new Biquad();
        if (low)
            f.Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
        else
            f.Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
        return f;
    }

    /// <summary>
    /// The cap at 0.45 of the sample rate keeps the angle at or below 0.9 pi, so for a positive hz
    /// the sine, and with it alpha, stays above zero.
    /// </summary>
    private static (float Sin, float Cos) Omega(float hz) =>
        MathF.SinCos(2f * MathF.PI * MathF.Min(hz, Synth.Rate * 0.45f) / Synth.Rate);

    /// <summary>
    /// Dividing by a0 once here lets Process leave it out of its sum.
    /// </summary>
    private void Set(float b0, float b1, float b2, float a0, float a1, float a2)
    {
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
