namespace Armorer.Content.Guns;

/// <summary>What an alternative is made as on the model.</summary>
public enum AlternativeShape
{
    /// <summary>Nothing added: the model as it is (a bare muzzle, its own sights, no underbarrel part).</summary>
    Bare,
    FlashHider,
    Compensator,
    Silencer,

    /// <summary>The gun's own optic, kept as the model made it.</summary>
    ModelOptic,
    RedDot,
    Holographic,
    Scope,
    LongScope,

    /// <summary>The model's own store, stretched or shortened along its length.</summary>
    Store,
    Drum,
    VerticalGrip,
    AngledGrip,
    Flashlight,
    Laser,

    /// <summary>A rail along the top that optics clamp onto.</summary>
    TopRail,

    /// <summary>A top rail reaching further forward, room for an optic and a magnifier's reach.</summary>
    LongTopRail,

    /// <summary>A fore-end with a rail underneath that grips and lights clamp onto.</summary>
    RailedHandguard,

    /// <summary>A railed fore-end with rails down both sides too.</summary>
    QuadRailHandguard,
}
