using Armorer.Game.Frame;

namespace Armorer.Game.Build.Solders;

/// <summary>A build slot of the soldier: saving stores his dress into it, loading reopens the soldier scene dressed from it, holding the same gun.</summary>
public sealed class SaveBuildTileUI : Build.SaveBuildTileUI
{
    private static LevelManager Level => Build.LevelManager.Instance as LevelManager
        ?? throw new InvalidOperationException("A soldier slot tile belongs to the soldier scene.");

    public override void Load()
    {
        var slot = build!;
        var level = Level;
        var gun = level.LoadedSoliderDetails;
        GameManager.LoadTheSolderBuild(slot.ObjectId, slot.Index, gun.gunId, gun.gunLoadIndex, level.GetCurrentGameStateSaves());
    }

    protected override void OnSave()
    {
        var slot = build!;
        var solder = Level.Solder;
        solder.GameObject.Name = BuildUtils.GetSoliderName(slot.ObjectId, slot.Index);
        solder.Save();
    }
}
