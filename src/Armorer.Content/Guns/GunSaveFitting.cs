using Armorer.Game.Build.Database;
using Armorer.Game.Guns;

namespace Armorer.Content.Guns;

/// <summary>
/// The gun's save and restore on its root. It initialises before the gun's own set-up, so a
/// stored build is on the gun before the part builders look at which parts are fitted; the gun's
/// save and refresh reach it (the builder saves first, dropping a preview still on the gun).
/// </summary>
internal static class GunSaveFitting
{
    public static void Fit(Gun gun)
    {
        var saveAndRestore = gun.GameObject.AddComponent<SaveAndRestore>();
        gun._earlierInitializables = [.. gun._earlierInitializables, saveAndRestore];
        if (gun._gunBuilder is { } builder)
            gun._savables.Add(builder);
        gun._savables.Add(saveAndRestore);
        gun._refreshables.Add(saveAndRestore);
    }
}
