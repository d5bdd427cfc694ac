namespace Armorer.Engine;

/// <summary>
/// Plays voices for <see cref="AudioSystem"/>. The engine keeps the voice model (when a voice ends,
/// what plays, at which volume and pitch) and tells the backend; the backend only makes sound.
/// </summary>
public interface IAudioBackend
{
    void Play(in AudioPlay play);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Called when a voice's effective volume or pitch changed since it was last told.</summary>
    void SetVolumeAndPitch(int voice, float volume, float pitch);

    /// <summary>Moves a voice's playhead, in seconds of the clip.</summary>
    void Seek(int voice, float seconds);

    /// <summary>Once per frame, after the voices were updated, with the frame's real seconds.</summary>
    void Update(float unscaledDeltaTime);
}
