namespace Armorer.Engine;

/// <summary>
/// Steps every enabled <see cref="ParticleSystem"/> after the updates and the animation (so emitters
/// moved by clips emit from where they are now), and lists them for the renderer.
/// </summary>
public sealed class ParticleSimulation : WorldSystem
{
    private readonly List<ParticleSystem> _systems = [];

    public override int Order => 10;

    /// <summary>Enabled systems, in the order they were enabled.</summary>
    public IReadOnlyList<ParticleSystem> Systems => _systems;

    internal void Add(ParticleSystem s)
    {
        if (!_systems.Contains(s))
            _systems.Add(s);
    }

    // Stepping runs no game code, so nothing is removed while the list is walked.
    internal void Remove(ParticleSystem s) => _systems.Remove(s);

    public override void AfterUpdate()
    {
        var delta = Time.DeltaTime;
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].Step(delta);
    }
}
