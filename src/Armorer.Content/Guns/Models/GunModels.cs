namespace Armorer.Content.Guns.Models;

/// <summary>The models of the catalogue's guns by id, as their definitions name them.</summary>
public static class GunModels
{
    public static IReadOnlyList<string> Ids { get; } = [.. GunDefinitions.All.Select(static d => d.Id)];

    public static GunRig Build(string id) =>
        GunDefinitions.All.FirstOrDefault(d => d.Id == id)?.Model() ?? throw new ArgumentException($"There is no gun model with id '{id}'.", nameof(id));
}
