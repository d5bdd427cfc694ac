using System.Numerics;

namespace Armorer.Engine;

/// <summary>A sound playing in the engine's model, advanced by <see cref="AudioSystem"/>.</summary>
internal struct AudioVoice
{
    public int Id;
    public AudioClip Clip;

    /// <summary>None for a clip played at a point.</summary>
    public AudioSource? Source;
    public float VolumeScale;

    /// <summary>Pitch of a voice without a source; a source's voices follow the source.</summary>
    public float OwnPitch;
    public bool OneShot;
    public bool Paused;
    public Vector3 Position;

    /// <summary>Seconds into the clip.</summary>
    public float Time;
    public float SentVolume;
    public float SentPitch;

    public readonly float Pitch => Source is null ? OwnPitch : Source.Pitch;

    /// <summary>Only a source's main voice loops, and only while the source says so.</summary>
    public readonly bool Loops => !OneShot && Source is { Loop: true };

    public readonly float EffectiveVolume
    {
        get
        {
            if (AudioListener.Mute || Source is { Mute: true })
                return 0f;
            return (Source?.Volume ?? 1f) * VolumeScale * AudioListener.Volume;
        }
    }
}
