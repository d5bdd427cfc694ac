using System.Buffers.Binary;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Armorer.Engine.Raylib;

/// <summary>
/// Plays the engine's voices through raylib. Each clip is uploaded once as a sound; every one-shot
/// voice is an alias of it, so shots overlap; a looping voice streams the clip as music. raylib
/// cannot seek a plain sound, so seeking only moves music.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<Sound> _clipSounds = [];
    private readonly List<int> _streams = [];

    private RaylibAudio()
    {
    }

    /// <summary>
    /// Opens the audio device. Without one the game runs silently: null comes back and one line
    /// says so on <paramref name="errors"/>.
    /// </summary>
    public static RaylibAudio? Open(TextWriter errors)
    {
        QuietAlsa.Install();
        // raylib's own warning would say the same as the line below.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        if (RL.IsAudioDeviceReady())
            return new RaylibAudio();
        errors.WriteLine("armorer: no audio device could be opened; running without sound.");
        return null;
    }

    public void Play(in AudioPlay play)
    {
        Stop(play.Voice);
        var voice = play.Loop ? StartMusic(play.Clip) : StartAlias(play.Clip);
        if (voice is not { } v)
            return;
        _voices[play.Voice] = v;
        if (v.Streamed)
            _streams.Add(play.Voice);
        SetVolumeAndPitch(play.Voice, play.Volume, play.Pitch);
        if (v.Streamed)
            RL.PlayMusicStream(v.Music);
        else
            RL.PlaySound(v.Sound);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v))
            return;
        if (v.Streamed)
        {
            _streams.Remove(voice);
            RL.StopMusicStream(v.Music);
            RL.UnloadMusicStream(v.Music);
        }
        else
        {
            RL.StopSound(v.Sound);
            RL.UnloadSoundAlias(v.Sound);
        }
    }

    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        if (v.Streamed)
            RL.PauseMusicStream(v.Music);
        else
            RL.PauseSound(v.Sound);
    }

    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        if (v.Streamed)
            RL.ResumeMusicStream(v.Music);
        else
            RL.ResumeSound(v.Sound);
    }

    public void SetVolumeAndPitch(int voice, float volume, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v))
            return;
        if (v.Streamed)
        {
            RL.SetMusicVolume(v.Music, volume);
            RL.SetMusicPitch(v.Music, pitch);
        }
        else
        {
            RL.SetSoundVolume(v.Sound, volume);
            RL.SetSoundPitch(v.Sound, pitch);
        }
    }

    public void Seek(int voice, float seconds)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Streamed)
            RL.SeekMusicStream(v.Music, seconds);
    }

    public void Update(float unscaledDeltaTime)
    {
        for (var i = 0; i < _streams.Count; i++)
            RL.UpdateMusicStream(_voices[_streams[i]].Music);
    }

    private Voice? StartAlias(AudioClip clip)
    {
        var sound = ClipSound(clip);
        // Aliasing an invalid sound takes the whole process down, so a clip that failed to load stays silent.
        if (sound is not { } s)
            return null;
        var alias = RL.LoadSoundAlias(s);
        return RL.IsSoundValid(alias) ? new Voice(alias, default, false) : null;
    }

    private static Voice? StartMusic(AudioClip clip)
    {
        var wav = Wav(clip);
        Music music;
        fixed (byte* data = wav)
        {
            fixed (byte* type = ".wav\0"u8)
                music = RL.LoadMusicStreamFromMemory((sbyte*)type, data, wav.Length);
        }

        if (!RL.IsMusicValid(music))
            return null;
        music.Looping = true;
        return new Voice(default, music, true);
    }

    private Sound? ClipSound(AudioClip clip)
    {
        if (clip.BackendHandle is ClipUpload upload)
            return upload.Valid ? upload.Sound : null;
        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            var wave = new Wave
            {
                // raylib counts frames here (a sample per channel each), whatever the binding calls it.
                SampleCount = (uint)clip.Frames,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = RL.LoadSoundFromWave(wave);
        }

        var valid = RL.IsSoundValid(sound);
        clip.BackendHandle = new ClipUpload(sound, valid);
        if (valid)
            _clipSounds.Add(sound);
        return valid ? sound : null;
    }

    /// <summary>A 16-bit PCM WAV file of the clip, the form raylib streams music from memory.</summary>
    internal static byte[] Wav(AudioClip clip)
    {
        var samples = clip.Samples;
        var bytes = new byte[44 + samples.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue));
        return bytes;
    }

    public void Dispose()
    {
        foreach (var id in _voices.Keys.ToArray())
            Stop(id);
        foreach (var s in _clipSounds)
            RL.UnloadSound(s);
        RL.CloseAudioDevice();
    }

    private readonly record struct Voice(Sound Sound, Music Music, bool Streamed);

    private sealed record ClipUpload(Sound Sound, bool Valid);
}
