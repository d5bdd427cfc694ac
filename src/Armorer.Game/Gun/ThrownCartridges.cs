using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// The cartridges and shells of this world, from the magazine to the bench. A thrown one flies as
/// a free body; near the floor (<see cref="PhysicsWorld.FloorHeight"/>) this system takes it over:
/// it bounces, rolls a little about its length, settles on its side, lies a while and shrinks
/// away, and at most <see cref="MaxLying"/> lie at once (the oldest goes first). Without a floor a
/// throw falls for <see cref="FallLifetime"/> seconds. Either way it then goes back to a pool of
/// its template, so a gun that has fired for a while clones nothing more.
/// </summary>
public sealed class ThrownCartridges : WorldSystem
{
    public const int MaxLying = 40;

    /// <summary>Seconds a throw lasts when there is no floor to land on.</summary>
    public const float FallLifetime = 2f;

    /// <summary>Seconds a shell lies still before it shrinks away.</summary>
    public const float LieTime = 8f;

    public const float FadeTime = 0.5f;

    /// <summary>Share of the downward speed a bounce sends back up.</summary>
    private const float Restitution = 0.35f;

    /// <summary>Below this downward speed (m/s) a landing no longer bounces.</summary>
    private const float BounceSpeed = 0.35f;

    /// <summary>Share of the speed along the floor that a bounce keeps.</summary>
    private const float BounceGrip = 0.55f;

    /// <summary>Rates per second at which rolling, sliding along the length, and turning on the spot die away.</summary>
    private const float RollDamping = 2.5f;

    private const float SlideDamping = 9f;

    private const float TurnDamping = 6f;

    /// <summary>Radians per second at which a landed shell tips over onto its side.</summary>
    private const float TipRate = 9f;

    /// <summary>Seconds a flight may last with a floor before it is taken away (thrown from below the floor).</summary>
    private const float MaxFlight = 6f;

    private readonly List<Flight> _flights = [];
    private readonly Dictionary<Template, Stack<Bullet>> _pools = [];
    private readonly Dictionary<Template, CaseShape> _shapes = [];

    private enum Phase
    {
        Flying,
        Rolling,
        Lying,
        Fading,
    }

    /// <summary>Runs after the physics step has moved the free bodies.</summary>
    public override int Order => 20;

    /// <summary>Throws in the air, rolling, lying or fading.</summary>
    public int Count => _flights.Count;

    public int LyingCount
    {
        get
        {
            var n = 0;
            foreach (var f in _flights)
                n += f.Phase == Phase.Lying ? 1 : 0;
            return n;
        }
    }

    /// <summary>Cartridges of <paramref name="template"/> waiting in the pool.</summary>
    public int Pooled(Template template) => _pools.TryGetValue(template, out var pool) ? pool.Count : 0;

    /// <summary>A live cartridge of <paramref name="template"/> at a world pose: one from the pool when there is one, else a new clone.</summary>
    public Bullet Take(Template template, Vector3 position, Quaternion rotation)
    {
        if (_pools.TryGetValue(template, out var pool))
        {
            while (pool.Count > 0)
            {
                var pooled = pool.Pop();
                if (pooled == null)
                    continue;
                pooled.Transform.SetPositionAndRotation(position, rotation);
                pooled.shooted = false;
                pooled.GameObject.SetActive(true);
                return pooled;
            }
        }

        var clone = EngineObject.Instantiate(template, position, rotation);
        return clone.GetComponent<Bullet>() ?? throw new InvalidOperationException($"The cartridge template \"{template.Name}\" has no Bullet.");
    }

    /// <summary>Lets a cartridge fly from where it is with a velocity and a spin (radians per second about world axes).</summary>
    public void Throw(Bullet bullet, Template template, Vector3 velocity, Vector3 spin)
    {
        var body = bullet.rigid;
        if (body != null)
        {
            body.IsKinematic = false;
            body.Velocity = velocity;
            body.AngularVelocity = spin;
        }

        if (!_shapes.TryGetValue(template, out var shape))
            _shapes[template] = shape = CaseShape.Of(bullet);
        _flights.Add(new Flight
        {
            Bullet = bullet,
            Template = template,
            Shape = shape,
            Scale = bullet.Transform.LocalScale,
            Velocity = velocity,
            Spin = spin,
            Free = body != null,
        });
    }

    public override void FixedStep()
    {
        var dt = Time.FixedDeltaTime;
        var floor = World.FindSystem<PhysicsWorld>()?.FloorHeight;
        for (var i = _flights.Count - 1; i >= 0; i--)
        {
            var f = _flights[i];
            if (f.Bullet == null || !f.Bullet.GameObject.ActiveSelf)
            {
                _flights.RemoveAt(i);
                continue;
            }

            f.Age += dt;
            var done = f.Phase switch
            {
                Phase.Flying => Fly(ref f, floor, dt),
                Phase.Rolling => Roll(ref f, floor!.Value, dt),
                Phase.Lying => Lie(ref f, dt),
                _ => Fade(ref f, floor, dt),
            };
            if (done)
            {
                Return(f);
                _flights.RemoveAt(i);
                continue;
            }

            _flights[i] = f;
            if (f.Phase == Phase.Lying && f.Time == 0f)
                KeepLyingWithinCap();
        }
    }

    /// <summary>The outgoing scene destroys its cartridges; none of them may be handed out again.</summary>
    public override void SceneUnloading()
    {
        _flights.Clear();
        _pools.Clear();
    }

    private bool Fly(ref Flight f, float? floor, float dt)
    {
        var t = f.Bullet.Transform;
        if (f.Free)
        {
            // The physics step moved it; read where it is going.
            var body = f.Bullet.rigid!;
            f.Velocity = body.Velocity;
            f.Spin = body.AngularVelocity;
        }
        else
        {
            f.Velocity += Physics.Gravity * dt;
            Move(t, f.Velocity, f.Spin, dt);
        }

        if (floor is not { } y)
            return f.Age >= FallLifetime;
        if (f.Age >= MaxFlight)
        {
            f.Phase = Phase.Fading;
            f.Time = 0f;
            return false;
        }

        var lowest = f.Shape.Lowest(t);
        if (f.Free)
        {
            // Taken over a step before the body's own floor contact would stop it dead.
            if (lowest + MathF.Min(0f, f.Velocity.Y) * dt * 2f > y + 0.002f)
                return false;
            var body = f.Bullet.rigid!;
            body.IsKinematic = true;
            f.Free = false;
        }

        if (lowest >= y)
            return false;
        t.Position += new Vector3(0f, y - lowest, 0f);
        if (f.Velocity.Y < -BounceSpeed)
        {
            f.Velocity = new Vector3(f.Velocity.X * BounceGrip, -f.Velocity.Y * Restitution, f.Velocity.Z * BounceGrip);
            // A knock off the bench sends it tumbling a new way.
            f.Spin = f.Spin * 0.5f + new Vector3(GameRandom.Range(-12f, 12f), GameRandom.Range(-6f, 6f), GameRandom.Range(-12f, 12f));
            return false;
        }

        f.Velocity = new Vector3(f.Velocity.X, 0f, f.Velocity.Z);
        f.Phase = Phase.Rolling;
        return false;
    }

    /// <summary>On the floor: tips onto its side, rolls about its length with what speed it has, and comes to rest.</summary>
    private static bool Roll(ref Flight f, float floor, float dt)
    {
        var t = f.Bullet.Transform;
        var axis = Vector3.Transform(f.Shape.Axis, t.Rotation);
        var flat = new Vector3(axis.X, 0f, axis.Z);
        if (flat.LengthSquared() < 1e-6f)
            flat = Vector3.UnitX;
        flat = Vector3.Normalize(flat);
        var tilt = MathF.Acos(Math.Clamp(Vector3.Dot(axis, flat), -1f, 1f));
        if (tilt > 1e-4f)
        {
            var tip = Vector3.Cross(axis, flat);
            if (tip.LengthSquared() > 1e-10f)
                t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(tip), MathF.Min(tilt, TipRate * dt)) * t.Rotation);
        }

        var v = f.Velocity;
        var along = flat * Vector3.Dot(v, flat);
        var across = new Vector3(v.X, 0f, v.Z) - along;
        v = along * MathF.Exp(-SlideDamping * dt) + across * MathF.Exp(-RollDamping * dt);
        var turn = f.Spin.Y * MathF.Exp(-TurnDamping * dt);
        var rollRate = Vector3.Dot(Vector3.Cross(Vector3.UnitY, v), flat) / f.Shape.Radius(f.Scale);
        f.Velocity = v;
        f.Spin = new Vector3(0f, turn, 0f);
        Move(t, v, flat * rollRate + new Vector3(0f, turn, 0f), dt);
        t.Position += new Vector3(0f, floor - f.Shape.Lowest(t), 0f);
        if (v.LengthSquared() < 1e-4f && MathF.Abs(turn) < 0.05f && tilt < 0.01f)
        {
            f.Phase = Phase.Lying;
            f.Time = 0f;
        }

        return false;
    }

    private static bool Lie(ref Flight f, float dt)
    {
        f.Time += dt;
        if (f.Time >= LieTime)
        {
            f.Phase = Phase.Fading;
            f.Time = 0f;
        }

        return false;
    }

    /// <summary>Shrinks about its middle, staying on the floor, and is done when gone.</summary>
    private static bool Fade(ref Flight f, float? floor, float dt)
    {
        f.Time += dt;
        var left = 1f - f.Time / FadeTime;
        if (left <= 0f)
            return true;
        var t = f.Bullet.Transform;
        var middle = f.Shape.Middle(t);
        t.LocalScale = f.Scale * left;
        t.Position += middle - f.Shape.Middle(t);
        if (floor is { } y)
            t.Position += new Vector3(0f, y - f.Shape.Lowest(t), 0f);
        return false;
    }

    /// <summary>Over the cap, the shell that has lain longest starts to shrink away.</summary>
    private void KeepLyingWithinCap()
    {
        if (LyingCount <= MaxLying)
            return;
        var oldest = -1;
        for (var i = 0; i < _flights.Count; i++)
        {
            if (_flights[i].Phase == Phase.Lying && (oldest < 0 || _flights[i].Time > _flights[oldest].Time))
                oldest = i;
        }

        var f = _flights[oldest];
        f.Phase = Phase.Fading;
        f.Time = 0f;
        _flights[oldest] = f;
    }

    private static void Move(Transform t, Vector3 velocity, Vector3 spin, float dt)
    {
        t.Position += velocity * dt;
        var turn = spin.Length() * dt;
        if (turn > 0f)
            t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(spin / spin.Length(), turn) * t.Rotation);
    }

    private void Return(in Flight f)
    {
        var t = f.Bullet.Transform;
        t.LocalScale = f.Scale;
        f.Bullet.GameObject.SetActive(false);
        if (f.Bullet.rigid is { } body)
        {
            body.IsKinematic = true;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        if (!_pools.TryGetValue(f.Template, out var pool))
            _pools[f.Template] = pool = new Stack<Bullet>();
        pool.Push(f.Bullet);
    }

    private struct Flight
    {
        public Bullet Bullet;
        public Template Template;
        public CaseShape Shape;
        public Vector3 Scale;
        public Vector3 Velocity;
        public Vector3 Spin;
        public Phase Phase;

        /// <summary>Seconds since the throw.</summary>
        public float Age;

        /// <summary>Seconds in the current phase, for lying and fading.</summary>
        public float Time;

        /// <summary>Still moved by its own rigid body.</summary>
        public bool Free;
    }
}
