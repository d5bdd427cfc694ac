using System.Numerics;
using Armorer.Engine;

namespace Armorer.Content.Guns;

/// <summary>The bolt carrier of a gun and its tuning; the travel, feed and throw points come from the model's rig.</summary>
public sealed record CarrierDefinition
{
    /// <summary>Which carrier is fitted.</summary>
    public CarrierKind Kind { get; init; } = CarrierKind.Plain;

    /// <summary>Handle travels per second when a button or the shot works it.</summary>
    public float AutoHandleMoveRate { get; init; } = 2.5f;

    /// <summary>Slowest and fastest speed of a thrown shell, metres per second.</summary>
    public Vector2 ThrowSpeed { get; init; } = new(0.4f, 0.6f);

    /// <summary>Spin of a thrown shell, radians per second about each axis.</summary>
    public Vector3 ShellSpin { get; init; } = new(4f, 22f, 9f);

    /// <summary>Mass of one cartridge, kilograms.</summary>
    public float CartridgeMass { get; init; } = 0.012f;

    /// <summary>The cartridge the carrier clones; none gives the model calibre's round.</summary>
    public Template? CartridgeTemplate { get; init; }

    /// <summary>The shot cycles the action; false leaves it shut on the spent case until the hand works it.</summary>
    public bool AutoLoad { get; init; } = true;

    /// <summary>A shotgun carrier that cycles itself (a self-loader rather than a pump).</summary>
    public bool Automatic { get; init; }

    /// <summary>A turn bolt's share of its turn below which it is locked, and above which it is free to draw.</summary>
    public Vector2 LockAndUnlock { get; init; } = new(0.1f, 0.9f);
}
