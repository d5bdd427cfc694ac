using Armorer.Game.Build;
using Armorer.Game.Platform;

namespace Armorer.Game.Activity;

/// <summary>A build slot of the activity gun: saving stores the gun on the bench into it, loading reopens the activity with it.</summary>
public sealed class SaveBuildTileUI : Build.SaveBuildTileUI
{
    public const string LOAD_BUILD_EVENT = "LoadBuildBtnClick";

    private static LevelManagerSim Level => LevelManager.Instance as LevelManagerSim
        ?? throw new InvalidOperationException("A build slot tile belongs to the gun activity scene.");

    public override void Load()
    {
        var slot = build!;
        var level = Level;
        AnalyticManager.Instance?.CustomEvent(LOAD_BUILD_EVENT, new Dictionary<string, object> { ["GunId"] = slot.ObjectId });
        Frame.GameManager.LoadTheBuild(slot.ObjectId, slot.Index, level.GetCurrentGameStateSaves());
    }

    protected override void OnSave()
    {
        var slot = build!;
        var gun = Level.gun;
        gun.GameObject.Name = BuildUtils.GetGunName(slot.ObjectId, slot.Index);
        gun.Save();
    }
}
