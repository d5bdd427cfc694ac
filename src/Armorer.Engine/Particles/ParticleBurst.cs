namespace Armorer.Engine;

/// <summary>Emits <paramref name="Count"/> particles at once when the system's time reaches <paramref name="Time"/> (each loop).</summary>
public readonly record struct ParticleBurst(float Time, int Count);
