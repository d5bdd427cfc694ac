/*
 * Leaves the activity for another scene by handing Exit a delegate that loads it. Gun and soldier
 * ids are read beforehand, while the slot from PrefManagerSim is looked up when the delegate runs.
 */
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Platform;

namespace Armorer.Game.Activity;

public sealed partial class LevelManagerSim
{
    public const string SHOOTING_RANGE_START = "ShooringRangeStart";

    public void ExitToShootingRange()
    {
        var id = gunId;
        Exit(() => GameManager.LoadTheShootingRange(id, PrefManagerSim.GetLoadedGunIndex(id)));
        ReportRangeStart();
    }

    public void ExitToShootinCamera()
    {
        var id = gunId;
        Exit(() => GameManager.LoadTheShootingCamera(id, PrefManagerSim.GetLoadedGunIndex(id)));
        ReportRangeStart();
    }

    public void ExitToSelectionScene() => Exit(static () => SceneLoader.LoadScene(GameManager.SELECTION_SCENE, GameManager.LOADING));

    public void ExitToSoliderBuild()
    {
        var id = gunId;
        // The gun's slot comes from the loaded details, not from the stored index as in the
        // shooting exits.
        var index = loadIndex;
        var soldier = ResourceManager.GetSolider().Id;
        Exit(() => GameManager.LoadTheSolderBuild(soldier, PrefManagerSim.GetLoadedSoliderIndex(soldier), id, index, null));
    }

    /// <summary>
    /// Both shooting exits report this same event, so it does not tell them apart.
    /// </summary>
    private void ReportRangeStart() =>
        AnalyticManager.Instance?.CustomEvent(SHOOTING_RANGE_START, new Dictionary<string, object> { ["GunId"] = gunId });
}
