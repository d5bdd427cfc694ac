namespace Armorer.Content.Guns;

/// <summary>Which gun component a definition puts on its root: how the gun reloads and what it adds to the base gun.</summary>
public enum GunClass
{
    /// <summary>The base gun: a store that is simply topped up.</summary>
    Plain,

    /// <summary>A detachable magazine pulled out and flown back in.</summary>
    WithMagazine,

    /// <summary>A fixed store topped up in place, with a shell-in sound.</summary>
    WithoutMagazine,

    /// <summary>The Eastern rifle, whose safety lever stops the bolt.</summary>
    Eastern,

    /// <summary>The pistol with its exposed hammer.</summary>
    Pistol,

    /// <summary>The pump gun, loaded shell by shell.</summary>
    Pump,

    /// <summary>The bolt-action rifle.</summary>
    Sniper,

    /// <summary>The American rifle, whose dust cover is its bullet gate.</summary>
    American,
}
