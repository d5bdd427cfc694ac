using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>One finish a material region offers: the material (its name is the alternative's id), what the player reads, and its price if it is locked.</summary>
public sealed record MaterialAlternative(Material Material, string DisplayName, int? Price = null)
{
    public string Id => Material.Name;
}
