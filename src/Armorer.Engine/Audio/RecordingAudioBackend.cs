namespace Armorer.Engine;

/// <summary>The headless backend: plays nothing and logs every voice started, for tests to assert on.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<AudioPlay> _plays = [];
    private readonly HashSet<int> _active = [];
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
        _active.Add(play.Voice);
    }

    public void Stop(int voice)
    {
        _active.Remove(voice);
        _paused.Remove(voice);
    }

    public void Pause(int voice)
    {
        if (_active.Contains(voice))
            _paused.Add(voice);
    }

    public void Resume(int voice) => _paused.Remove(voice);

    public void SetVolumeAndPitch(int voice, float volume, float pitch)
    {
    }

    public void Seek(int voice, float seconds)
    {
    }

    public void Update(float unscaledDeltaTime)
    {
    }
}
