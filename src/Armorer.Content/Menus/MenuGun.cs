using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Content.Menus;

/// <summary>A catalogue gun as the menus show it: at the player's last loaded build, centred on a point and sized to a length.</summary>
internal static class MenuGun
{
    /// <summary>
    /// Clones the gun's selection model under <paramref name="parent"/>, named so it shows the last
    /// loaded build, centred on the parent and scaled so its longest side is <paramref name="length"/>.
    /// </summary>
    public static GameObject Place(IGunDetails details, Transform parent, float length)
    {
        var template = details.selectionPrefab ?? throw new InvalidOperationException($"Gun '{details.Id}' has no selection model.");
        var gun = EngineObject.Instantiate(template, parent, false);
        gun.Name = BuildUtils.GetGunName(details.Id, PrefManagerSim.GetLoadedGunIndex(details.Id));
        gun.GetComponent<IBrioBehaviour>()?.Init();
        gun.Transform.LocalRotation = Quaternion.Identity;
        var bounds = ModelBounds.Of(gun);
        var scale = ModelBounds.FitScale(gun, length);
        gun.Transform.LocalScale = new Vector3(scale);
        gun.Transform.Position -= (bounds.Center - parent.Position) * scale;
        return gun;
    }
}
