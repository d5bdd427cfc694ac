/*
 * Advances the live particles and emits new ones, once per frame through Step. Step first carries
 * local-space particles along with the emitter, then splits the frame into short steps; each one
 * ages and moves the particles before emitting, so a new particle first moves in the following
 * step. Live particles fill the front of _particles up to ParticleCount, in no fixed order. Every
 * random draw advances the system's own _rng.
 */
using System.Numerics;

namespace Armorer.Engine;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    private uint _seed = 0x9E3779B9u;
    /// <summary>
    /// Advances with each draw while _seed keeps the value RandomSeed reports. It must not be zero,
    /// since xorshift would then stay at zero; the RandomSeed setter turns 0 into 1.
    /// </summary>
    private uint _rng = 0x9E3779B9u;
    private float _emitCarry;
    private Matrix4x4 _lastMatrix = Matrix4x4.Identity;

    /// <summary>Advances the system by one frame of scaled time, in steps no longer than the maximum particle step.</summary>
    internal void Step(float delta)
    {
        // Runs before the early return so that _lastMatrix stays current even when time is paused
        // or nothing plays.
        FollowEmitter();
        if (delta <= 0f || (!IsPlaying && ParticleCount == 0))
            return;
        // The floor keeps the loop finite when the maximum is zero. A delta of 0.1 with a maximum
        // of 0.04 runs steps of 0.04, 0.04 and about 0.02.
        var max = MathF.Max(Engine.Time.MaximumParticleDeltaTime, 1e-4f);
        while (delta > 0f)
        {
            var dt = MathF.Min(delta, max);
            delta -= dt;
            Simulate(dt);
        }
    }

    /// <summary>Local-space particles ride along with the emitter: they take its movement since the last frame.</summary>
    private void FollowEmitter()
    {
        var m = Transform.LocalToWorldMatrix;
        if (SimulationSpace == ParticleSimulationSpace.Local && ParticleCount > 0 && m != _lastMatrix
            && Matrix4x4.Invert(_lastMatrix, out var inverse))
        {
            // With row vectors this reads left to right: from world to the emitter's old local
            // space, then out through its new matrix. If the old matrix has no inverse, the
            // particles stay put for this frame.
            var change = inverse * m;
            for (var i = 0; i < ParticleCount; i++)
            {
                ref var p = ref _particles[i];
                p.Position = Vector3.Transform(p.Position, change);
                p.Velocity = Vector3.TransformNormal(p.Velocity, change);
            }
        }

        _lastMatrix = m;
    }

    private void Simulate(float dt)
    {
        var fall = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        for (var i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            // Testing before the division below means Lifetime is above zero there and t stays
            // under 1.
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter to the renderer; the last particle fills the hole.
                _particles[i] = _particles[--ParticleCount];
                // Visits the same index again, because the particle moved into it has not been
                // stepped yet.
                i--;
                continue;
            }

            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * (SizeOverLifetime?.Evaluate(t) ?? 1f);
            p.Color = ColorOverLifetime is null ? p.StartColor : p.StartColor * ColorOverLifetime.Evaluate(t);
        }

        if (IsEmitting)
            EmitOverTime(dt);
        else if (ParticleCount == 0)
            IsPlaying = false;
    }

    private void EmitOverTime(float dt)
    {
        var m = _lastMatrix;
        var rot = Transform.Rotation;
        var duration = MathF.Max(Duration, 1e-3f);
        var from = Time;
        var to = from + dt;
        if (to >= duration)
        {
            // A looping step may straddle the wrap: with a duration of 5, going from 4.9 by 0.2
            // fires bursts in [4.9, 5) and then in [0, 0.1).
            FireBursts(from, duration, m, rot);
            if (Looping)
            {
                to -= duration;
                FireBursts(0f, to, m, rot);
            }
            else
            {
                to = duration;
                IsEmitting = false;
            }
        }
        else
        {
            FireBursts(from, to, m, rot);
        }

        Time = to;
        // The fraction carries over, so low rates still emit: 10 per second at steps of 0.016 adds
        // 0.16 each time, and the seventh step reaches 1.12, emits one and keeps 0.12.
        _emitCarry += EmissionRateOverTime * dt;
        var n = (int)_emitCarry;
        _emitCarry -= n;
        for (var i = 0; i < n; i++)
            EmitOne(m, rot);
    }

    /// <summary>Bursts whose time lies in [from, to) of the cycle; a burst at 0 fires on the first step.</summary>
    private void FireBursts(float from, float to, in Matrix4x4 m, Quaternion rot)
    {
        for (var b = 0; b < Bursts.Count; b++)
        {
            var burst = Bursts[b];
            if (burst.Time >= from && burst.Time < to)
            {
                for (var i = 0; i < burst.Count; i++)
                    EmitOne(m, rot);
            }
        }
    }

    private (Vector3 Position, Vector3 Direction) ShapePoint()
    {
        switch (Shape)
        {
            case ParticleShape.Cone:
                {
                    var phi = Random01() * MathF.Tau;
                    // The square root spreads points evenly over the disc's area. The same f
                    // scales the angle, so a particle starting halfway to the rim of a 25 degree
                    // cone leaves at 12.5 degrees.
                    var f = MathF.Sqrt(Random01());
                    var angle = ShapeAngle * Mathf.Deg2Rad;
                    // With no base disc the spread is uniform over the cone's solid angle.
                    var theta = ShapeRadius > 0f ? angle * f : MathF.Acos(1f - Random01() * (1f - MathF.Cos(angle)));
                    var (sinPhi, cosPhi) = MathF.SinCos(phi);
                    var (sinTheta, cosTheta) = MathF.SinCos(theta);
                    var pos = new Vector3(cosPhi * f * ShapeRadius, sinPhi * f * ShapeRadius, 0f);
                    return (pos, new Vector3(sinTheta * cosPhi, sinTheta * sinPhi, cosTheta));
                }

            case ParticleShape.Sphere:
                {
                    var dir = RandomDirection();
                    // The cube root fills the volume evenly: half the radius encloses an eighth of
                    // the particles.
                    return (dir * (ShapeRadius * MathF.Cbrt(Random01())), dir);
                }

            default:
                return (Vector3.Zero, RandomDirection());
        }
    }

    private Vector3 RandomDirection()
    {
        // Equal slices of z cover equal areas of a sphere, so a uniform z gives uniform
        // directions; z = 0.6 leaves a circle of radius 0.8.
        var z = Random01() * 2f - 1f;
        var (s, c) = MathF.SinCos(Random01() * MathF.Tau);
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * c, r * s, z);
    }

    /// <summary>xorshift32: cheap, and per system.</summary>
    private float Random01()
    {
        var x = _rng;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _rng = x;
        // Keeps the top 24 bits, which a float holds exactly, and scales them by 2^-24, so the
        // result can be 0 but never 1.
        return (x >> 8) * (1f / 16777216f);
    }
}
