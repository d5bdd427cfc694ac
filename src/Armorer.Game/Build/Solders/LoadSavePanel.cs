using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Build.Solders;

/// <summary>
/// The soldier's build slots: each tile's preview is a clone of the soldier named after its slot,
/// at twice his size, so it puts on the dress stored for that slot.
/// </summary>
public sealed class LoadSavePanel : Build.LoadSavePanel
{
    public const float PREVIEW_SCALE = 2f;

    private static ISoliderDetails Details => ResourceManager.GetSolider();

    protected override IEnumerable<IBuildSave> Builds => Details.SoliderBuilds;

    protected override TileUIFollower CreateFollower(IBuildSave build)
    {
        var template = Details.soliderPrefab ?? throw new InvalidOperationException("The soldier has no template.");
        var (follower, clone) = ClonePreview(template, BuildUtils.GetSoliderName(build.ObjectId, build.Index), PREVIEW_SCALE);
        var solder = clone.GetComponent<Solder>() ?? throw new InvalidOperationException("The soldier template has no soldier.");
        solder.Init();
        return ReadyPreview(follower, clone, solder);
    }

    /// <summary>Stores the slot list with the changed slot and remembers it as the soldier's last one.</summary>
    protected override void OnSaveBuildClickSave(Build.SaveBuildTileUI tile)
    {
        var details = Details;
        var builds = details.SoliderBuilds;
        var index = tile.build!.Index;
        builds[index] = (SoliderBuild)tile.build;
        details.SoliderBuilds = builds;
        ResourceManager.SaveSoliderDetails(details);
        PrefManagerSim.SetLoadedSoliderIndex(details.Id, index);
    }
}
