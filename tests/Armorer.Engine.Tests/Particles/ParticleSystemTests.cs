/*
 * Exercises particle emission, ageing, playback state, simulation space and lifetime curves.
 * NewSystem configures a component before it first becomes active; tests then either let it play
 * or switch off PlayOnAwake and call Emit for an exact number of particles. Stepping the host ages
 * and moves them with scaled time, and the tests read the live particles between steps. Frames
 * last 1/30 s unless a test changes FrameTime.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Engine.Tests.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static ParticleSystem NewSystem(Action<ParticleSystem> setup)
    {
        var go = new GameObject("fx");
        // Inactive while being set up, so play-on-awake starts with the finished settings and not
        // with the defaults.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void RateAndBurstsDecideTheCountAndANonLoopingSystemEnds()
    {
        var ps = NewSystem(p =>
        {
            p.Duration = 1f;
            p.Looping = false;
            p.StartLifetime = 0.6f;
            p.EmissionRateOverTime = 10f;
            p.Bursts.Add(new ParticleBurst(0f, 5));
            p.Bursts.Add(new ParticleBurst(0.5f, 20));
        });
        Assert.True(ps.IsPlaying);

        _host.StepSeconds(0.4f);
        // The burst gives 5, and 10 per second over 0.4 s gives about 4. The range allows the last
        // one to fall just past the frame edge.
        Assert.InRange(ps.ParticleCount, 5 + 3, 5 + 4);
        _host.StepSeconds(0.2f);
        // Both bursts make 25, and the rate has added about 6 by 0.6 s.
        Assert.InRange(ps.ParticleCount, 25 + 5, 25 + 6);

        _host.StepSeconds(0.5f);
        // At 1.1 s the 1 s duration is over, so emission has ended, but the system counts as
        // playing while particles remain. The last ones are born by 1.0 s and gone by 1.6 s,
        // before the next check at 1.8 s.
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        _host.StepSeconds(0.7f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        Assert.False(ps.IsAlive);
    }

    [Fact]
    public void ALoopingSystemBurstsEveryCycle()
    {
        var ps = NewSystem(p =>
        {
            p.Duration = 0.5f;
            // Long enough that no particle dies during the test, so the count is the sum of the
            // bursts: at 0, 0.5 and 1.0 s, 3 × 3 = 9.
            p.StartLifetime = 10f;
            p.EmissionRateOverTime = 0f;
            p.Bursts.Add(new ParticleBurst(0f, 3));
        });
        _host.StepSeconds(1.2f);
        Assert.Equal(9, ps.ParticleCount);
    }

    [Fact]
    public void NothingMovesAtTimeScaleZero()
    {
        var ps = NewSystem(p => p.EmissionRateOverTime = 30f);
        _host.StepSeconds(0.5f);
        var count = ps.ParticleCount;
        // Vector3 is a value type, so this keeps the position as it was and is not changed by
        // later steps.
        var first = ps.Particles[0].Position;
        var time = ps.Time;
        Time.TimeScale = 0f;
        _host.StepSeconds(1f);
        Assert.Equal(count, ps.ParticleCount);
        Assert.Equal(first, ps.Particles[0].Position);
        Assert.Equal(time, ps.Time);

        // A disabled system is neither stepped nor drawn.
        var simulation = _host.World.GetSystem<ParticleSimulation>();
        Assert.Contains(ps, simulation.Systems);
        ps.Enabled = false;
        // Holds without a step in between: disabling takes the system out of the simulation's list
        // at once.
        Assert.DoesNotContain(ps, simulation.Systems);
    }

    [Fact]
    public void StopKeepsLiveParticlesClearRemovesThemAndEmitWorksStopped()
    {
        var ps = NewSystem(p =>
        {
            p.StartLifetime = 1f;
            p.EmissionRateOverTime = 30f;
        });
        _host.StepSeconds(0.5f);
        var count = ps.ParticleCount;
        ps.Stop();
        // An explicit Stop ends playing at once, even with live particles, unlike a system that
        // runs out its duration. IsAlive is what still reports them.
        Assert.False(ps.IsPlaying);
        _host.Step();
        Assert.InRange(ps.ParticleCount, 1, count);
        Assert.True(ps.IsAlive);

        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
        // Emit works without restarting playback, and its particles still age: after 1.1 s they
        // are past their 1 s lifetime.
        ps.Emit(4);
        Assert.Equal(4, ps.ParticleCount);
        _host.StepSeconds(1.1f);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void EmissionStopsAtMaxParticles()
    {
        var ps = NewSystem(p =>
        {
            p.MaxParticles = 10;
            p.Bursts.Add(new ParticleBurst(0f, 50));
        });
        _host.Step();
        // A burst of 50 is cut to the room available.
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void LongFramesAreSplitIntoParticleSteps()
    {
        // A third of a second in one frame: particles living 0.1 s only survive from its last steps.
        var ps = NewSystem(p =>
        {
            p.StartLifetime = 0.1f;
            p.EmissionRateOverTime = 30f;
        });
        _host.FrameTime = 1f / 3f;
        _host.Step();
        // At 30 per second and a life of 0.1 s, about 3 are alive at any moment. Without the
        // split, the frame's ten particles would share one step.
        Assert.InRange(ps.ParticleCount, 2, 4);
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.Age < 0.1f));
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 10f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void LocalParticlesFollowTheEmitterAndWorldOnesStay(ParticleSimulationSpace space, float expectedX)
    {
        var ps = NewSystem(p =>
        {
            p.SimulationSpace = space;
            // With no speed, a point shape and no automatic emission, only the emitter's move can
            // change X.
            p.StartSpeed = 0f;
            p.Shape = ParticleShape.Point;
            p.EmissionRateOverTime = 0f;
            p.PlayOnAwake = false;
        });
        ps.Emit(3);
        ps.Transform.Position = new Vector3(10f, 0f, 0f);
        _host.Step();
        // Position is read in world space for both modes, so local particles show the emitter's 10
        // and world ones stay at 0.
        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(expectedX, p.Position.X, 4));
    }

    [Fact]
    public void ShapesAndStartSpeedSetPositionAndVelocityInTheEmittersFrame()
    {
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 2f;
            p.ShapeAngle = 10f;
            p.ShapeRadius = 0.5f;
            p.StartSize = new ParticleRange(0.5f, 1f);
        });
        ps.Transform.Rotation = QuaternionMath.Euler(0f, 90f, 0f);
        // No step follows, so the loop sees particles exactly as they were born. The emitter sits
        // at the origin, which makes Position.Length() the distance from it.
        ps.Emit(50);
        foreach (var p in ps.Particles)
        {
            // The cone opens along the emitter's forward, now world +X.
            Assert.Equal(2f, p.Velocity.Length(), 3);
            Assert.True(VectorMath.Angle(Vector3.UnitX, p.Velocity) <= 10.01f);
            Assert.True(p.Position.Length() <= 0.5001f);
            Assert.InRange(p.Size, 0.5f, 1f);
        }

        // Sizes are drawn per particle from the range, not once per Emit call.
        Assert.True(ps.Particles[0].Size != ps.Particles[1].Size);
        ps.Clear();
        ps.Shape = ParticleShape.Sphere;
        ps.Emit(50);
        foreach (var p in ps.Particles)
        {
            Assert.True(p.Position.Length() <= 0.5001f);
            // Sphere particles fly straight out from the centre. Very near the centre the
            // direction is too imprecise to compare, so those are let through.
            Assert.True(VectorMath.Angle(p.Position, p.Velocity) < 0.1f || p.Position.Length() < 1e-3f);
        }
    }

    [Fact]
    public void OverLifetimeCurvesAndGravityShapeLiveParticles()
    {
        var ps = NewSystem(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
            p.StartLifetime = 1f;
            // A plain number stands for a fixed value where a ParticleRange is accepted.
            p.StartSize = 2f;
            p.StartColor = new Color(1f, 1f, 1f, 1f);
            p.GravityModifier = 1f;
            p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
            p.ColorOverLifetime = Gradient.Fade(Color.White, Color.Clear);
        });
        ps.Emit(1);
        // Fifteen frames make 0.5 s, half the lifetime. The curve is then 0.5, so size is 2 × 0.5
        // = 1, alpha is 1 × 0.5, and gravity has given -9.81 × 0.5 = -4.905 in Y.
        _host.Step(15);
        var particle = ps.Particles[0];
        Assert.Equal(0.5f, particle.NormalizedAge, 3);
        Assert.Equal(1f, particle.Size, 3);
        Assert.Equal(0.5f, particle.Color.A, 3);
        Assert.Equal(-9.81f * 0.5f, particle.Velocity.Y, 3);
    }
}
