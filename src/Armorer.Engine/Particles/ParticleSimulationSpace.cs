namespace Armorer.Engine;

public enum ParticleSimulationSpace
{
    /// <summary>Live particles move along with the emitter.</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the emitter moves.</summary>
    World,
}
