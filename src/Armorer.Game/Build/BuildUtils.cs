using System.Globalization;

namespace Armorer.Game.Build;

/// <summary>
/// Names of the gun and soldier objects of a build slot. The name is the key of the object's
/// stored tree, so a clone named after a slot restores that slot's build.
/// </summary>
public static class BuildUtils
{
    public static string GetGunName(string id, int index) => "Gun_" + id + "_" + index.ToString(CultureInfo.InvariantCulture);

    public static string GetSoliderName(string id, int index) => "Solider_" + id + "_" + index.ToString(CultureInfo.InvariantCulture);
}
