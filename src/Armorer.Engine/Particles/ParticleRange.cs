namespace Armorer.Engine;

/// <summary>A start value picked at random in [Min, Max] for each particle; a plain number converts to a constant.</summary>
public readonly record struct ParticleRange(float Min, float Max)
{
    public static implicit operator ParticleRange(float value) => new(value, value);

    internal float Pick(float random01) => Min + (Max - Min) * random01;
}
