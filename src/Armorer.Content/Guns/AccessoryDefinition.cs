using System.Numerics;

namespace Armorer.Content.Guns;

/// <summary>The extra operable parts a gun puts on its model's rig; each needs the rig part it names.</summary>
public sealed record AccessoryDefinition
{
    /// <summary>Slide travel over which the slide rolls the exposed hammer back to full cock.</summary>
    public Vector2? HammerCocking { get; init; }

    /// <summary>The action bolt in the receiver follows the pump.</summary>
    public bool FollowingActionBolt { get; init; }

    /// <summary>Bipod legs flipped between folded and down by a grab.</summary>
    public bool Bipod { get; init; }

    /// <summary>A cheek rest slid up and down by the finger.</summary>
    public bool CheekRest { get; init; }

    /// <summary>A carrying handle held to steady the gun.</summary>
    public bool CarryHandle { get; init; }

    /// <summary>A stock dragged between collapsed and extended.</summary>
    public bool SlidingStock { get; init; }

    /// <summary>Degrees the stock latch turns in while the stock is held.</summary>
    public float StockLatchTravel { get; init; } = 12f;

    /// <summary>A port cover the bolt knocks open and a tap flips.</summary>
    public bool DustCover { get; init; }
}
