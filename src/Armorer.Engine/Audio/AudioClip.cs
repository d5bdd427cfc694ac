/*
 * Holds interleaved samples with their channel count and rate, and derives frame count and
 * duration from them.
 */
namespace Armorer.Engine;

/// <summary>PCM clip: interleaved float samples in -1..1.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = DefaultSampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        // Frames divides by the channel count and rounds down, so 5 stereo samples would count as
        // 2 frames.
        if (samples.Length % channels != 0)
            throw new ArgumentException("Sample count must be a multiple of the channel count.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames => Samples.Length / Channels;

    /// <summary>
    /// The cast avoids integer division: 22050 frames at 44100 per second give 0.5, not 0.
    /// </summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Backend-owned upload handle; the engine never reads it.</summary>
    public object? BackendHandle { get; set; }
}
