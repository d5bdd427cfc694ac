using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// A CPU-simulated particle emitter, stepped in scaled time by <see cref="ParticleSimulation"/>
/// (frames longer than <see cref="Time.MaximumParticleDeltaTime"/> are split). Particles live in a
/// struct array of <see cref="MaxParticles"/> allocated once, so steady frames allocate nothing.
/// Settings are read as the system runs and may change at any time.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    private Particle[] _particles = [];
    private int _maxParticles = 1000;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Plays whenever the component becomes enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds; like the other start values, picked per particle within the range.</summary>
    public ParticleRange StartLifetime { get; set; } = 5f;

    /// <summary>Units per second along the shape's direction.</summary>
    public ParticleRange StartSpeed { get; set; } = 5f;

    /// <summary>Diameter in world units.</summary>
    public ParticleRange StartSize { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies a gravity of 9.81 units per second squared along -Y.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Degrees from +Z at the rim of a cone.</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Multiplies the start size, sampled at the particle's normalised age; none keeps the start size.</summary>
    public AnimationCurve? SizeOverLifetime { get; set; }

    /// <summary>Multiplies the start colour, sampled at the particle's normalised age.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>May change while particles live, for example to billboards in a first-person view.</summary>
    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    /// <summary>Stretched particles are Size × LengthScale + speed × VelocityScale long.</summary>
    public float LengthScale { get; set; } = 2f;

    public float VelocityScale { get; set; }

    /// <summary>Particles alive at once; emission beyond it is dropped. Changing it clears the system.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == _maxParticles)
                return;
            _maxParticles = value;
            _particles = [];
            ParticleCount = 0;
        }
    }

    /// <summary>Seeds this system's own random source, so particles never disturb the game's random sequence.</summary>
    public uint RandomSeed
    {
        get => _seed;
        set => _rng = _seed = value == 0 ? 1u : value;
    }

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time { get; private set; }

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a non-looping system has emitted and its particles have died.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || ParticleCount > 0;

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, for the renderer; valid until the next step.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, ParticleCount);

    /// <summary>Starts a cycle from time 0, unless the system is emitting already.</summary>
    public void Play()
    {
        if (IsEmitting)
            return;
        Time = 0f;
        _emitCarry = 0f;
        IsPlaying = true;
        IsEmitting = true;
    }

    /// <summary>Stops emitting; live particles fly on until they die.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsEmitting = false;
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Emits now, playing or not.</summary>
    public void Emit(int count)
    {
        var m = Transform.LocalToWorldMatrix;
        var rot = Transform.Rotation;
        for (var i = 0; i < count; i++)
            EmitOne(m, rot);
    }

    protected internal override void OnEnable()
    {
        _lastMatrix = Transform.LocalToWorldMatrix;
        GameObject.World.GetSystem<ParticleSimulation>().Add(this);
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => GameObject.World.GetSystem<ParticleSimulation>().Remove(this);

    private void EmitOne(in Matrix4x4 localToWorld, Quaternion rotation)
    {
        if (ParticleCount >= _maxParticles)
            return;
        if (_particles.Length != _maxParticles)
            _particles = new Particle[_maxParticles];
        var (pos, dir) = ShapePoint();
        ref var p = ref _particles[ParticleCount++];
        p.Position = Vector3.Transform(pos, localToWorld);
        p.Velocity = Vector3.Transform(dir, rotation) * StartSpeed.Pick(Random01());
        p.Age = 0f;
        p.Lifetime = StartLifetime.Pick(Random01());
        p.StartSize = StartSize.Pick(Random01());
        p.StartColor = StartColor;
        p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(0f) ?? 1f);
        p.Color = ColorOverLifetime is null ? StartColor : StartColor * ColorOverLifetime.Evaluate(0f);
    }
}
