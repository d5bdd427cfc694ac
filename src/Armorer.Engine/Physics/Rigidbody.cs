using System.Numerics;

namespace Armorer.Engine;

/// <summary>
/// A body the fixed step moves. Dynamic bodies fall under <see cref="Physics.Gravity"/>, keep
/// their velocity and spin, slow by their drags and, when the world has a floor, come to rest on
/// it; kinematic bodies move only when told to. Angular velocity is in radians per second about
/// world axes. There is no collision between bodies: the floor plane is the only contact.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>Below this speed (metres or radians per second) a body on the floor is still.</summary>
    private const float StopSpeed = 1e-3f;

    private float _mass = 1f;
    private float _inertia = 1f;
    private Vector3 _force;
    private Vector3 _torque;
    private Vector3? _targetPosition;
    private Quaternion? _targetRotation;

    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _mass = value;
        }
    }

    /// <summary>One moment of inertia about every axis, in kilogram square metres; must be positive.</summary>
    public float Inertia
    {
        get => _inertia;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _inertia = value;
        }
    }

    /// <summary>Metres per second, world space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about world axes; the length is the turn rate.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Share of velocity lost per second, linearly (0 keeps it all).</summary>
    public float Drag { get; set; }

    /// <summary>Share of spin lost per second, linearly.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Whether the body lay on the floor at the end of the last fixed step.</summary>
    public bool IsResting { get; internal set; }

    internal int RegistryIndex { get; set; } = -1;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                _force += force;
                break;
            case ForceMode.Acceleration:
                _force += force * _mass;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                _torque += torque;
                break;
            case ForceMode.Acceleration:
                _torque += torque * _inertia;
                break;
            case ForceMode.Impulse:
                AngularVelocity += torque / _inertia;
                break;
            default:
                AngularVelocity += torque;
                break;
        }
    }

    /// <summary>Moves the body to a world position at the next fixed step.</summary>
    public void MovePosition(Vector3 position) => _targetPosition = position;

    /// <summary>Turns the body to a world rotation at the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation) => _targetRotation = rotation;

    protected internal override void OnEnable() => GameObject.World.GetSystem<PhysicsWorld>().Register(this);

    protected internal override void OnDisable()
    {
        GameObject.World.GetSystem<PhysicsWorld>().Unregister(this);
        IsResting = false;
    }

    /// <summary>One fixed step of <paramref name="dt"/> seconds.</summary>
    internal void Step(PhysicsWorld physics, float dt)
    {
        var t = Transform;
        if (_targetPosition is { } p)
            t.Position = p;
        if (_targetRotation is { } r)
            t.Rotation = r;
        _targetPosition = null;
        _targetRotation = null;
        var force = _force;
        var torque = _torque;
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
        if (IsKinematic)
        {
            IsResting = false;
            return;
        }

        var v = Velocity + (force / _mass + (UseGravity ? physics.Gravity : Vector3.Zero)) * dt;
        v *= Mathf.Clamp01(1f - Drag * dt);
        var w = AngularVelocity + torque / _inertia * dt;
        w *= Mathf.Clamp01(1f - AngularDrag * dt);
        t.Position += v * dt;
        var turn = w.Length() * dt;
        if (turn > 0f)
            t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / w.Length(), turn) * t.Rotation);
        Velocity = v;
        AngularVelocity = w;
        IsResting = physics.FloorHeight is { } floor && RestOnFloor(physics, floor, dt);
    }

    /// <summary>Lifts the body out of the floor; on contact it stops falling and its sliding and spin die away.</summary>
    private bool RestOnFloor(PhysicsWorld physics, float floor, float dt)
    {
        var lowest = LowestPoint(Transform, float.PositiveInfinity);
        if (float.IsPositiveInfinity(lowest))
            lowest = Transform.Position.Y;
        if (lowest > floor + PhysicsWorld.ContactSlop)
            return false;
        if (lowest < floor)
            Transform.Position += new Vector3(0f, floor - lowest, 0f);
        var v = Velocity;
        if (v.Y > 0f)
            return false;
        var keep = MathF.Exp(-physics.FloorDamping * dt);
        v = new Vector3(v.X * keep, 0f, v.Z * keep);
        var w = AngularVelocity * keep;
        Velocity = v.LengthSquared() < StopSpeed * StopSpeed ? Vector3.Zero : v;
        AngularVelocity = w.LengthSquared() < StopSpeed * StopSpeed ? Vector3.Zero : w;
        return true;
    }

    /// <summary>Lowest world y of the solid colliders of this body: its own and its children's, up to bodies of their own.</summary>
    private float LowestPoint(Transform t, float lowest)
    {
        var components = t.GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { IsActiveAndEnabled: true, IsTrigger: false } c)
            {
                c.GetWorldBounds(out var min, out _);
                lowest = MathF.Min(lowest, min.Y);
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<Rigidbody>() is null)
                lowest = LowestPoint(child, lowest);
        }

        return lowest;
    }
}
