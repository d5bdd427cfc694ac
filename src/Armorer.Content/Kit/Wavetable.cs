namespace Armorer.Content.Kit;

/// <summary>One cycle of a waveform made of harmonics, read with interpolation: far cheaper than sines per sample.</summary>
internal sealed class Wavetable
{
    private const int Size = 4096;
    private readonly float[] _table = new float[Size + 1];

    /// <summary>Harmonic weights: index 0 is the fundamental.</summary>
    public Wavetable(params ReadOnlySpan<float> harmonics)
    {
        for (var i = 0; i <= Size; i++)
        {
            var sum = 0f;
            for (var h = 0; h < harmonics.Length; h++)
                sum += MathF.Sin(2f * MathF.PI * (h + 1) * i / Size) * harmonics[h];
            _table[i] = sum;
        }
    }

    /// <summary>Adds a note into both channels with a linear attack, a hold and an exponential decay.</summary>
    public void Play(float[] left, float[] right, float hz, float at, float attack, float hold, float decay, float level, float pan)
    {
        var loop = left.Length;
        var start = Synth.Samples(at);
        var length = Synth.Samples(attack + hold + decay * 5f);
        var step = hz * Size / Synth.Rate;
        var phase = 0f;
        var attackSamples = Math.Max(1f, attack * Synth.Rate);
        var holdEnd = attackSamples + hold * Synth.Rate;
        var fall = MathF.Exp(-1f / (decay * Synth.Rate));
        var tail = 1f;
        float gainLeft = level * MathF.Sqrt(0.5f * (1f - pan)), gainRight = level * MathF.Sqrt(0.5f * (1f + pan));
        for (var i = 0; i < length; i++)
        {
            float envelope;
            if (i < attackSamples)
            {
                envelope = i / attackSamples;
            }
            else if (i < holdEnd)
            {
                envelope = 1f;
            }
            else
            {
                tail *= fall;
                envelope = tail;
            }

            var index = (int)phase;
            var frac = phase - index;
            var s = (_table[index] + (_table[index + 1] - _table[index]) * frac) * envelope;
            phase += step;
            if (phase >= Size)
                phase -= Size;
            // Notes ringing past the end carry on at the start: the loop has no seam.
            var j = (start + i) % loop;
            left[j] += s * gainLeft;
            right[j] += s * gainRight;
        }
    }
}
