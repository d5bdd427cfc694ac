/*
 * Keeps the list of current voices and mirrors changes to the backend when one is set. Start adds
 * a voice and returns the id that callers hold; stopping, seeking and the queries look that id up,
 * and do nothing or give false or 0 once the voice is gone. LateFrame advances the unpaused
 * voices, drops finished ones and those whose source was destroyed, and passes on volume and pitch
 * changes.
 */
using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// The voice model and the driver of the audio backend. A voice that does not loop ends after
/// its clip's length divided by its pitch, in real (unscaled) seconds: slowing game time does not
/// stretch sounds by itself; the game lowers the pitch when it wants them slower. Without a
/// backend the model still runs, silently.
/// </summary>
public sealed class AudioSystem : WorldSystem
{
    private readonly List<AudioVoice> _voices = [];
    /// <summary>
    /// Incremented before use, so the first id is 1 and AudioSource can use 0 for no voice.
    /// </summary>
    private int _nextVoice;

    public IAudioBackend? Backend { get; set; }

    /// <summary>After the UI, so sounds started by any update of the frame are in step.</summary>
    public override int Order => 100;

    public int VoiceCount => _voices.Count;

    internal int Start(AudioSource? source, AudioClip clip, float volumeScale, bool oneShot, Vector3 position, string sourceName)
    {
        var voice = new AudioVoice
        {
            Id = ++_nextVoice,
            Clip = clip,
            Source = source,
            VolumeScale = volumeScale,
            OwnPitch = 1f,
            OneShot = oneShot,
            Position = position,
        };
        // Records what Play is about to send, so LateFrame has values to compare against.
        voice.SentVolume = voice.EffectiveVolume;
        voice.SentPitch = voice.Pitch;
        _voices.Add(voice);
        Backend?.Play(new AudioPlay(voice.Id, clip, sourceName, voice.SentVolume, voice.SentPitch, voice.Loops, oneShot, Time.GameTime, position));
        return voice.Id;
    }

    internal void Stop(int id)
    {
        var i = IndexOf(id);
        if (i < 0)
            return;
        _voices.RemoveAt(i);
        Backend?.Stop(id);
    }

    internal void StopAll(AudioSource source)
    {
        // Runs backwards because RemoveAt shifts only the entries already visited.
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            if (_voices[i].Source == source)
            {
                var id = _voices[i].Id;
                _voices.RemoveAt(i);
                Backend?.Stop(id);
            }
        }
    }

    internal void SetPaused(AudioSource source, bool paused)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            // Voices already in the wanted state are skipped, so the backend gets no repeated
            // pause or resume.
            if (v.Source != source || v.Paused == paused)
                continue;
            v.Paused = paused;
            _voices[i] = v;
            if (paused)
                Backend?.Pause(v.Id);
            else
                Backend?.Resume(v.Id);
        }
    }

    internal bool IsPlaying(int id) => IndexOf(id) is var i && i >= 0 && !_voices[i].Paused;

    internal bool Exists(int id) => IndexOf(id) >= 0;

    internal float GetTime(int id) => IndexOf(id) is var i && i >= 0 ? _voices[i].Time : 0f;

    internal void Seek(int id, float seconds)
    {
        var i = IndexOf(id);
        if (i < 0)
            return;
        var v = _voices[i];
        // Seeking past the end lands on the clip's length, so an unpaused voice that does not loop
        // ends at the next LateFrame.
        v.Time = Mathf.Clamp(seconds, 0f, v.Clip.Length);
        _voices[i] = v;
        Backend?.Seek(id, v.Time);
    }

    public override void LateFrame()
    {
        var dt = Time.UnscaledDeltaTime;
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.Source is not null && v.Source.IsDestroyed)
            {
                _voices.RemoveAt(i);
                Backend?.Stop(v.Id);
                continue;
            }

            var pitch = v.Pitch;
            if (!v.Paused)
            {
                // Clip time advances at the pitch: a 0.02 second frame at pitch 0.5 adds 0.01.
                v.Time += dt * pitch;
                var length = v.Clip.Length;
                if (v.Time >= length)
                {
                    // An empty clip ends even when looping, since it has no span to wrap into.
                    if (!v.Loops || length <= 0f)
                    {
                        _voices.RemoveAt(i);
                        Backend?.Stop(v.Id);
                        continue;
                    }

                    // Keeps the overshoot, so 2.1 seconds into a 2 second loop continues at 0.1.
                    v.Time = Mathf.Repeat(v.Time, length);
                }
            }

            // Runs for paused voices too, so they resume with current settings.
            var volume = v.EffectiveVolume;
            if (volume != v.SentVolume || pitch != v.SentPitch)
            {
                v.SentVolume = volume;
                v.SentPitch = pitch;
                Backend?.SetVolumeAndPitch(v.Id, volume, pitch);
            }

            _voices[i] = v;
        }

        Backend?.Update(dt);
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < _voices.Count; i++)
        {
            if (_voices[i].Id == id)
                return i;
        }

        return -1;
    }
}
