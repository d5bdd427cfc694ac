/*
 * Converts a short stereo clip to WAV bytes and checks the header fields and samples at their
 * fixed little-endian offsets.
 */
using System.Buffers.Binary;
using Armorer.Engine;
using Armorer.Engine.Raylib;

namespace Armorer.WindowTests;

/// <summary>Music streams from an in-memory WAV file; its header must describe the clip.</summary>
public sealed class AudioWavTests
{
    [Fact]
    public void Stereo_clip_becomes_16_bit_pcm_with_clamped_samples()
    {
        var clip = new AudioClip("loop", [0f, 1f, -1f, 2f, 0.5f, -0.5f], channels: 2, sampleRate: 22050);
        var wav = RaylibAudio.Wav(clip);
        var s = wav.AsSpan();
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the 8 bytes of the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal((1, 2, 22050), (BinaryPrimitives.ReadInt16LittleEndian(s[20..]), BinaryPrimitives.ReadInt16LittleEndian(s[22..]), BinaryPrimitives.ReadInt32LittleEndian(s[24..])));
        // Bytes per second: 22050 frames × 2 channels × 2 bytes = 88200.
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        // Six samples of 2 bytes make 12 bytes of data, starting at offset 44.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));
        short[] samples = [.. Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)))];
        // The sample 2 clamps to full scale, -1 maps to -32767 and not -32768, and 0.5 × 32767 =
        // 16383.5 truncates to 16383.
        Assert.Equal([0, short.MaxValue, -short.MaxValue, short.MaxValue, short.MaxValue / 2, -(short.MaxValue / 2)], samples);
    }
}
