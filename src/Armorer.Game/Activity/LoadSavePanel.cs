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

    /// <summary>Where previews wait before their first placement, out of every camera's view.</summary>
    private static readonly Vector3 Offstage = new(0f, -1000f, 0f);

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
        var name = BuildUtils.GetGunName(build.ObjectId, build.Index);
        var holder = new GameObject("Preview " + name);
        holder.Transform.Position = Offstage;
        var follower = holder.AddComponent<TileUIFollower>();
        var template = Details.gunPrefab ?? throw new InvalidOperationException($"Gun '{GunId}' has no template.");
        var clone = Instantiate(template, holder.Transform, false);
        clone.Name = name;
        clone.Transform.LocalPosition = Vector3.Zero;
        clone.Transform.LocalRotation = Quaternion.Identity;
        clone.Transform.LocalScale = new Vector3(PREVIEW_SCALE);
        SetLayer(holder.Transform, Layers.UI);
        var gun = clone.GetComponent<Gun>() ?? throw new InvalidOperationException($"The template of gun '{GunId}' has no gun.");
        gun.Init();
        gun.Interaction = false;
        // A preview only shows its slot. Answering the save broadcast it would store its slot again
        // at every save, and a slot whose stored text could not be read would lose it for the default look.
        if (clone.GetComponent<SaveAndRestore>() is { } store)
        {
            store.Init();
            store.Enabled = false;
        }

        follower.refreshable = gun;
        follower.Fit();
        holder.SetActive(false);
        return follower;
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

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
            SetLayer(transform.GetChild(i), layer);
    }
}
