using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

/// <summary>
/// The activity gun's build slots: each tile's preview is a clone of the gun named after its
/// slot, so it puts on the build stored for that slot.
/// </summary>
public sealed class LoadSavePanel : Build.LoadSavePanel
{
    /// <summary>Scale of a preview gun in its holder, which the follower then sizes to the tile.</summary>
    public const float PREVIEW_SCALE = 7.5f;

    /// <summary>Opens the comparison; it takes two saved slots.</summary>
    internal Button? compareButton;

    public string GunId => Level.gunId;

    private static LevelManagerSim Level => LevelManager.Instance as LevelManagerSim
        ?? throw new InvalidOperationException("The load and save panel belongs to the gun activity scene.");

    private IGunDetails Details => ResourceManager.GetGunForId(GunId)
        ?? throw new InvalidOperationException($"There is no gun '{GunId}' in the catalogue.");

    protected override IEnumerable<IBuildSave> Builds => Details.gunBuilds;

    protected override TileUIFollower CreateFollower(IBuildSave build)
    {
        var template = Details.gunPrefab ?? throw new InvalidOperationException($"Gun '{GunId}' has no template.");
        var (follower, clone) = ClonePreview(template, BuildUtils.GetGunName(build.ObjectId, build.Index), PREVIEW_SCALE);
        var gun = clone.GetComponent<Gun>() ?? throw new InvalidOperationException($"The template of gun '{GunId}' has no gun.");
        gun.Init();
        gun.Interaction = false;
        return ReadyPreview(follower, clone, gun);
    }

    protected override void OnSaveBuildClickSave(Build.SaveBuildTileUI tile)
    {
        var details = Details;
        var builds = details.gunBuilds;
        var index = tile.build!.Index;
        builds[index] = (GunBuild)tile.build;
        details.gunBuilds = builds;
        ResourceManager.SaveGunDetails(details);
        PrefManagerSim.SetLoadedGunIndex(GunId, index);
        RefreshCompareButton();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        RefreshCompareButton();
    }

    private void RefreshCompareButton() => compareButton?.Interactable = SlotCompareView.Comparable(this).Count >= 2;
}
