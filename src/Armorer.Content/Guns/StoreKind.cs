namespace Armorer.Content.Guns;

/// <summary>Where a gun keeps its cartridges.</summary>
public enum StoreKind
{
    /// <summary>A detachable magazine in the model's magazine well.</summary>
    Magazine,

    /// <summary>The model's tube magazine, topped up in place.</summary>
    Tube,

    /// <summary>The model's box magazine left in the gun and topped up in place.</summary>
    FixedBox,
}
