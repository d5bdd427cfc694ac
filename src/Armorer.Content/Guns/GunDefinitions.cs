namespace Armorer.Content.Guns;

/// <summary>Every catalogue gun's definition, in the order the selection shows them.</summary>
public static class GunDefinitions
{
    public static IReadOnlyList<GunDefinition> All { get; } =
    [
        AkRifle.Definition,
        Smg.Definition,
        Pistol9.Definition,
        PumpShotgun.Definition,
        AutoShotgun.Definition,
        SniperRifle.Definition,
        AmericanRifle.Definition,
    ];

    /// <summary>The definition of gun <paramref name="id"/>.</summary>
    public static GunDefinition Find(string id)
    {
        foreach (var definition in All)
        {
            if (definition.Id == id)
                return definition;
        }

        throw new ArgumentException($"There is no catalogue gun with id '{id}'.", nameof(id));
    }
}
