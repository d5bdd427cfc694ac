using Armorer.Engine;

namespace Armorer.Content.Kit;

/// <summary>
/// A calm loop for the menus: eight bars in A minor at 80 beats a minute (24 s) of soft pad,
/// bass and a plucked arpeggio under a slow echo, in stereo. Every note and echo that runs past
/// the end is folded back to the start, so the loop plays round without a seam.
/// </summary>
public static class MusicSynth
{
    public const float BeatsPerMinute = 80f;
    public const int Bars = 8;

    private const float Beat = 60f / BeatsPerMinute;
    private const float Bar = Beat * 4f;

    // Am, F, C, G, Am, F, Dm, E: the E major leads back into the first bar's A minor.
    private static readonly int[][] Chords =
    [
        [57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62],
        [57, 60, 64], [53, 57, 60], [57, 62, 65], [56, 59, 64],
    ];

    private static readonly int[] Roots = [45, 41, 48, 43, 45, 41, 38, 40];

    /// <summary>Which chord tone each eighth of a bar plays (3 and up climb an octave); -1 rests.</summary>
    private static readonly int[] Arpeggio = [0, 1, 2, 4, 3, -1, 2, 1];

    public static AudioClip Loop(string name = "Music Loop")
    {
        var frames = Synth.Samples(Bar * Bars);
        var left = new float[frames];
        var right = new float[frames];
        var pad = new Wavetable(1f, 0.22f, 0.08f, 0.03f);
        var pluck = new Wavetable(1f, 0.45f, 0.18f, 0.08f, 0.03f);
        var bass = new Wavetable(1f, 0.2f, 0.05f);
        for (var bar = 0; bar < Bars; bar++)
        {
            var at = bar * Bar;
            var chord = Chords[bar];
            for (var n = 0; n < chord.Length; n++)
            {
                var hz = Pitch(chord[n]);
                pad.Play(left, right, hz * 1.003f, at, 0.9f, Bar - 0.9f, 0.5f, 0.07f, -0.5f);
                pad.Play(left, right, hz * 0.997f, at, 0.9f, Bar - 0.9f, 0.5f, 0.07f, 0.5f);
            }

            bass.Play(left, right, Pitch(Roots[bar]), at, 0.01f, 0.2f, 0.45f, 0.25f, 0f);
            bass.Play(left, right, Pitch(Roots[bar]), at + 2f * Beat, 0.01f, 0.1f, 0.35f, 0.18f, 0f);
            for (var e = 0; e < Arpeggio.Length; e++)
            {
                var tone = Arpeggio[e];
                if (tone < 0)
                    continue;
                var note = chord[tone % 3] + 12 * (1 + tone / 3);
                pluck.Play(left, right, Pitch(note), at + e * Beat * 0.5f, 0.004f, 0f, 0.28f, 0.09f, e % 2 == 0 ? -0.35f : 0.35f);
            }
        }

        Echo(left, Synth.Samples(Beat * 0.75f), 0.32f);
        Echo(right, Synth.Samples(Beat), 0.3f);
        return new AudioClip(name, Interleave(left, right), channels: 2);
    }

    private static float Pitch(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Mixes in a feedback echo that wraps round the loop. Three passes let the echoes of the end
    /// reach the start as they would on the second time round; what is left after that is inaudible.
    /// </summary>
    private static void Echo(float[] channel, int delay, float feedback)
    {
        var n = channel.Length;
        var wet = new float[n];
        for (var pass = 0; pass < 3; pass++)
        {
            for (var i = 0; i < n; i++)
                wet[i] = (channel[(i - delay + n) % n] + wet[(i - delay + n) % n]) * feedback;
        }

        for (var i = 0; i < n; i++)
            channel[i] += wet[i];
    }

    private static float[] Interleave(float[] left, float[] right)
    {
        var peak = 0f;
        for (var i = 0; i < left.Length; i++)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        var k = peak > 0f ? 0.6f / peak : 1f;
        var samples = new float[left.Length * 2];
        for (var i = 0; i < left.Length; i++)
        {
            samples[2 * i] = left[i] * k;
            samples[2 * i + 1] = right[i] * k;
        }

        return samples;
    }
}
