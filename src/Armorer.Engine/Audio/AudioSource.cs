using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// Plays clips from this object. <see cref="Play"/> (re)starts the source's own clip from the
/// beginning; <see cref="PlayOneShot"/> adds overlapping voices that never loop. Volume, pitch and
/// mute apply to all of the source's voices as they play. Disabling the source stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    private float _pitch = 1f;
    private int _voice;
    private float _startTime;

    public AudioClip? Clip { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    /// <summary>Playback rate: 0.5 plays at half speed (an octave lower) and takes twice as long. Not negative.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = MathF.Max(0f, value);
    }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    /// <summary>Plays the clip whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Kept for content; every sound is heard as two-dimensional.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Whether the source's own clip plays (one-shots do not count; paused does not play).</summary>
    public bool IsPlaying => _voice != 0 && Audio.IsPlaying(_voice);

    /// <summary>Seconds into the source's own clip. Set while it does not play, it is where the next <see cref="Play"/> starts.</summary>
    public float Time
    {
        get => HasVoice ? Audio.GetTime(_voice) : _startTime;
        set
        {
            if (HasVoice)
                Audio.Seek(_voice, value);
            else
                _startTime = MathF.Max(0f, value);
        }
    }

    private bool HasVoice => _voice != 0 && Audio.Exists(_voice);

    // Awake may already play: the component only has to be enabled on an active object.
    private bool CanPlay => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    private AudioSystem Audio => GameObject.World.GetSystem<AudioSystem>();

    /// <summary>Plays a clip once at a world point, at pitch 1, with no source to stop it.</summary>
    public static void PlayClipAtPoint(AudioClip clip, Vector3 point, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        World.Current.GetSystem<AudioSystem>().Start(null, clip, Mathf.Clamp01(volume), true, point, "One shot audio");
    }

    public void Play()
    {
        if (Clip is null || !CanPlay)
            return;
        var system = Audio;
        if (_voice != 0)
            system.Stop(_voice);
        _voice = system.Start(this, Clip, 1f, false, Transform.Position, GameObject.Name);
        if (_startTime > 0f)
            system.Seek(_voice, _startTime);
        _startTime = 0f;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (CanPlay)
            Audio.Start(this, clip, MathF.Max(0f, volumeScale), true, Transform.Position, GameObject.Name);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        Audio.StopAll(this);
        _voice = 0;
    }

    public void Pause() => Audio.SetPaused(this, true);

    public void UnPause() => Audio.SetPaused(this, false);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();
}
