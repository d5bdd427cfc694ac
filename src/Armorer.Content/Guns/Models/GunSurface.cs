namespace Armorer.Content.Guns.Models;

/// <summary>The surfaces a gun model is made of; each becomes one mesh per moving part.</summary>
public enum GunSurface
{
    Metal,
    Steel,

    /// <summary>Polished steel of bolts and carriers, bright against the receiver round them.</summary>
    Bright,
    Polymer,
    Wood,
    Rubber,
    Glass,
    Brass,
    Copper,
    Hull,
}
