namespace Armorer.Content.Guns.Models;

/// <summary>The cartridges the catalogue's guns fire.</summary>
public enum Calibre
{
    /// <summary>A 9 mm pistol round, shared by the pistol and the submachine gun.</summary>
    Pistol,

    /// <summary>An intermediate or full-power rifle round.</summary>
    Rifle,

    /// <summary>A 12 gauge shell.</summary>
    Shotgun,
}
