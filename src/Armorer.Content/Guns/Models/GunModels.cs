namespace Armorer.Content.Guns.Models;

/// <summary>The models of the catalogue's guns by id.</summary>
public static class GunModels
{
    public static IReadOnlyList<string> Ids { get; } = ["0", "1", "2", "3", "4", "5", "6"];

    public static GunRig Build(string id) => id switch
    {
        "0" => AkModel.Build(),
        "1" => SmgModel.Build(),
        "2" => PistolModel.Build(),
        "3" => PumpShotgunModel.Build(),
        "4" => AutoShotgunModel.Build(),
        "5" => SniperModel.Build(),
        "6" => AmericanRifleModel.Build(),
        _ => throw new ArgumentException($"There is no gun model with id '{id}'.", nameof(id)),
    };
}
