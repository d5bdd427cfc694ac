namespace Armorer.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons (torque in newton metres), applied over the next fixed step; mass counts.</summary>
    Force,

    /// <summary>An acceleration applied over the next fixed step; mass does not count.</summary>
    Acceleration,

    /// <summary>A change of momentum applied at once; mass counts.</summary>
    Impulse,

    /// <summary>A change of velocity applied at once; mass does not count.</summary>
    VelocityChange,
}
