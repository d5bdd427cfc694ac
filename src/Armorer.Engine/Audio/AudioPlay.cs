using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// One voice starting: what the backend is asked to play. <see cref="Volume"/> is the effective
/// volume (source volume × one-shot scale × listener volume, 0 when muted).
/// </summary>
public readonly record struct AudioPlay(
    int Voice,
    AudioClip Clip,
    string SourceName,
    float Volume,
    float Pitch,
    bool Loop,
    bool OneShot,
    float GameTime,
    Vector3 Position)
{
    public string ClipName => Clip.Name;
}
