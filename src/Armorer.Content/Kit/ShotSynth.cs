using Armorer.Engine;

namespace Armorer.Content.Kit;

/// <summary>Gunshots: a sharp crack, a noise blast over a low thump, and a decaying tail with a few echoes.</summary>
public static class ShotSynth
{
    public static AudioClip Loud(ShotCharacter c, string name = "Shot", uint seed = 1)
    {
        var noise = new NoiseSource(seed);
        var buffer = Synth.Buffer(0.08f + c.TailLength);

        // The crack: a few milliseconds of bright noise, the supersonic edge of the report.
        var crack = Biquad.HighPass(1800f);
        for (var i = 0; i < Synth.Samples(0.02f); i++)
            buffer[i] += crack.Process(noise.Next()) * c.Crack * 1.6f * MathF.Exp(-i / (0.0025f * Synth.Rate));

        // The blast: broadband noise whose brightness falls as it dies.
        var blast = Biquad.BandPass(5400f, 0.5f);
        var length = Synth.Samples(0.25f);
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Synth.Rate;
            if ((i & 31) == 0)
                blast.SetBandPass(5000f * MathF.Exp(-t / 0.05f) + 400f, 0.5f);
            buffer[i] += blast.Process(noise.Next()) * (0.6f + c.Loudness * 0.6f) * MathF.Exp(-t / 0.028f);
        }

        Synth.Thump(buffer, 0f, c.BodyFrequency, 0.05f + c.Loudness * 0.03f, 0.9f * c.Loudness);

        // The tail: dark rumble rolling off over the tail length, with echoes off near walls.
        var rumble = Biquad.LowPass(700f);
        var tailStart = Synth.Samples(0.01f);
        for (var i = tailStart; i < buffer.Length; i++)
        {
            var t = (float)(i - tailStart) / Synth.Rate;
            var swell = MathF.Min(1f, t / 0.02f);
            buffer[i] += rumble.Process(noise.Next()) * 0.9f * swell * MathF.Exp(-t / (c.TailLength * 0.22f));
        }

        ReadOnlySpan<float> echoes = [0.031f, 0.057f, 0.089f, 0.131f];
        var dry = (float[])buffer.Clone();
        foreach (var delay in echoes)
        {
            var offset = Synth.Samples(delay);
            var gain = 0.35f * MathF.Exp(-delay / 0.08f);
            for (var i = offset; i < buffer.Length; i++)
                buffer[i] += dry[i - offset] * gain;
        }

        SoftClip(buffer, 1.6f);
        return new AudioClip(name, Synth.FadeOut(Synth.Normalise(buffer, 0.98f * c.Loudness)));
    }

    /// <summary>
    /// A suppressed shot: no crack, a short muffled "thup" over a higher, quicker thump, and the
    /// action cycling just after, which a suppressor leaves audible.
    /// </summary>
    public static AudioClip Silenced(ShotCharacter c, string name = "Silenced Shot", uint seed = 2)
    {
        var noise = new NoiseSource(seed);
        var buffer = Synth.Buffer(0.12f + c.TailLength * 0.25f);
        var puff = Biquad.LowPass(1100f, 0.9f);
        var length = Synth.Samples(0.09f);
        for (var i = 0; i < length; i++)
        {
            var t = (float)i / Synth.Rate;
            var attack = MathF.Min(1f, t / 0.002f);
            buffer[i] += puff.Process(noise.Next()) * 1.4f * attack * MathF.Exp(-t / 0.014f);
        }

        Synth.Thump(buffer, 0f, c.BodyFrequency * 1.6f, 0.022f, 0.7f);
        Synth.Strike(buffer, 0.024f, 0.12f, 3500f, 0.0015f, 2100f, 0.03f, 0.4f, ref noise);
        Synth.Strike(buffer, 0.055f, 0.16f, 2500f, 0.002f, 1500f, 0.04f, 0.5f, ref noise);
        var rumble = Biquad.LowPass(400f);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] += rumble.Process(noise.Next()) * 0.25f * MathF.Exp(-(float)i / Synth.Rate / (c.TailLength * 0.06f));
        return new AudioClip(name, Synth.FadeOut(Synth.Normalise(buffer, 0.45f * c.Loudness)));
    }

    /// <summary>Rounds the peaks the way an overdriven microphone does, which makes the report punchier.</summary>
    private static void SoftClip(float[] buffer, float drive)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = MathF.Tanh(buffer[i] * drive);
    }
}
