namespace Armorer.Engine;

/// <summary>The headless backend: plays nothing and logs every voice started, for tests to assert on.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioPlay> _plays = [];
    private readonly Dictionary<int, (float Volume, float Pitch)> _active = [];
    private readonly HashSet<int> _paused = [];

    /// <summary>Every voice started, in order.</summary>
    public IReadOnlyList<AudioPlay> Plays => _plays;

    /// <summary>Voices started and not yet stopped (paused ones included).</summary>
    public int ActiveVoices => _active.Count;

    public int PausedVoices => _paused.Count;

    public void Clear() => _plays.Clear();

    public void Play(in AudioPlay play)
    {
        _plays.Add(play);
        _active[play.Voice] = (play.Volume, play.Pitch);
    }

    public void Stop(int voice)
    {
        _active.Remove(voice);
        _paused.Remove(voice);
    }

    public void Pause(int voice)
    {
        if (_active.ContainsKey(voice))
            _paused.Add(voice);
    }

    public void Resume(int voice) => _paused.Remove(voice);

    public void SetVolumeAndPitch(int voice, float volume, float pitch)
    {
        if (_active.ContainsKey(voice))
            _active[voice] = (volume, pitch);
    }

    /// <summary>The volume and pitch a live voice was last given; null once it stopped.</summary>
    public (float Volume, float Pitch)? VoiceState(int voice) => _active.TryGetValue(voice, out var s) ? s : null;

    public void Seek(int voice, float seconds)
    {
    }

    public void Update(float unscaledDeltaTime)
    {
    }
}
