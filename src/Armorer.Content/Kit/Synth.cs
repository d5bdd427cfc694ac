namespace Armorer.Content.Kit;

/// <summary>
/// The sound building blocks everything in the bank is mixed from: filtered noise clicks with a
/// metallic ring, scrapes, pitch-dropping thumps. Each adds into a mono buffer at a time in seconds.
/// </summary>
internal static class Synth
{
    public const int Rate = 44100;

    public static int Samples(float seconds) => (int)MathF.Ceiling(seconds * Rate);

    public static float[] Buffer(float seconds) => new float[Samples(seconds)];

    /// <summary>
    /// A strike: a noise tick band-passed at <paramref name="bandHz"/> dying over
    /// <paramref name="tickDecay"/> seconds, and a ring of three inharmonic partials (as a struck
    /// steel part has) at <paramref name="ringHz"/> dying over <paramref name="ringDecay"/>.
    /// </summary>
    public static void Strike(float[] buffer, float at, float level, float bandHz, float tickDecay, float ringHz, float ringDecay, float ringLevel, ref NoiseSource noise)
    {
        var start = Samples(at);
        var filter = Biquad.BandPass(bandHz, 1.2f);
        var tickLength = Samples(tickDecay * 7f);
        for (var i = 0; i < tickLength && start + i < buffer.Length; i++)
            buffer[start + i] += filter.Process(noise.Next()) * level * 2.5f * MathF.Exp(-i / (tickDecay * Rate));
        if (ringLevel <= 0f)
            return;
        ReadOnlySpan<float> ratios = [1f, 2.76f, 5.4f];
        ReadOnlySpan<float> weights = [1f, 0.5f, 0.28f];
        var ringLength = Samples(ringDecay * 7f);
        for (var p = 0; p < ratios.Length; p++)
        {
            // A partial near half the sample rate would fold back as a whistle; such a part rings too high to hear anyway.
            if (ringHz * ratios[p] > Rate * 0.45f)
                break;
            var step = 2f * MathF.PI * ringHz * ratios[p] / Rate;
            var phase = noise.Next01() * MathF.Tau;
            var decay = ringDecay / (1f + p * 0.6f);
            var amp = level * ringLevel * weights[p];
            for (var i = 0; i < ringLength && start + i < buffer.Length; i++)
                buffer[start + i] += MathF.Sin(phase + step * i) * amp * MathF.Exp(-i / (decay * Rate));
        }
    }

    /// <summary>Parts sliding on each other: grainy band-passed noise sweeping from one pitch to another.</summary>
    public static void Scrape(float[] buffer, float at, float duration, float fromHz, float toHz, float level, ref NoiseSource noise)
    {
        var start = Samples(at);
        var length = Samples(duration);
        var filter = Biquad.BandPass(fromHz, 2f);
        var grain = 1f;
        for (var i = 0; i < length && start + i < buffer.Length; i++)
        {
            var t = (float)i / length;
            if ((i & 31) == 0)
            {
                filter.SetBandPass(fromHz + (toHz - fromHz) * t, 2f);
                grain = 0.5f + noise.Next01();
            }

            var envelope = MathF.Sqrt(MathF.Sin(MathF.PI * t));
            buffer[start + i] += filter.Process(noise.Next()) * level * 3f * envelope * grain;
        }
    }

    /// <summary>A body blow: a sine that drops from twice its pitch as it dies away.</summary>
    public static void Thump(float[] buffer, float at, float hz, float decay, float level)
    {
        var start = Samples(at);
        var length = Samples(decay * 7f);
        var phase = 0f;
        for (var i = 0; i < length && start + i < buffer.Length; i++)
        {
            var t = (float)i / Rate;
            phase += 2f * MathF.PI * hz * (1f + MathF.Exp(-t / 0.012f)) / Rate;
            var attack = MathF.Min(1f, i / (0.0015f * Rate));
            buffer[start + i] += MathF.Sin(phase) * level * attack * MathF.Exp(-t / decay);
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer)
            max = MathF.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            var k = peak / max;
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] *= k;
        }

        return buffer;
    }

    /// <summary>Ends the clip with a few milliseconds' fade, so the cut never clicks.</summary>
    public static float[] FadeOut(float[] buffer, float seconds = 0.005f)
    {
        var n = Math.Min(buffer.Length, Samples(seconds));
        for (var i = 0; i < n; i++)
            buffer[buffer.Length - 1 - i] *= (float)i / n;
        return buffer;
    }
}
