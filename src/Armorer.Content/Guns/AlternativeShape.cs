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
}
