namespace Armorer.Content.Kit;

/// <summary>
/// What makes one gun's report its own. <paramref name="Loudness"/> (0..1) sets the peak and the
/// weight of the blast, <paramref name="BodyFrequency"/> the pitch of the low thump (bigger calibres
/// sit lower), <paramref name="TailLength"/> how long the report rolls on in seconds, and
/// <paramref name="Crack"/> (0..1) how sharp the first transient is.
/// </summary>
public readonly record struct ShotCharacter(float Loudness, float BodyFrequency, float TailLength, float Crack)
{
    public static readonly ShotCharacter Rifle = new(0.95f, 95f, 0.9f, 1f);
    public static readonly ShotCharacter Pistol = new(0.85f, 140f, 0.55f, 0.8f);
    public static readonly ShotCharacter HeavyRifle = new(1f, 70f, 1.3f, 1f);
    public static readonly ShotCharacter Shotgun = new(1f, 80f, 1f, 0.6f);
    public static readonly ShotCharacter Submachine = new(0.8f, 150f, 0.45f, 0.7f);
}
