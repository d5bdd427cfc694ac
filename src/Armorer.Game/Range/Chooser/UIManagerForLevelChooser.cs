using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Range;

/// <summary>
/// The level chooser: a tile for every level of the gun the player came with, the ones not reached
/// yet locked, each with its best play; a tile opens the range at its level.
/// </summary>
public sealed class UIManagerForLevelChooser : Behaviour
{
    /// <summary>A completed level's stars: one for the clear, one for a sure hand, one for head shots.</summary>
    private const float SureHand = 0.6f;
    private const float HeadHunter = 0.3f;

    internal GameObject? LevelPanel;
    internal Transform? _tiles;
    internal Func<Transform, LevelUITileScript>? _tileTemplate;

    [field: ResetPerWorld]
    public static UIManagerForLevelChooser? instance { get; private set; }

    public string GunId { get; private set; } = string.Empty;

    public int LoadIndex { get; private set; }

    public static int Stars(bool completed, RangeResult? best)
    {
        if (!completed)
            return 0;
        var stars = 1;
        if (best is not null && best.Accuracy >= SureHand)
            stars++;
        if (best is not null && best.HeadShotRate >= HeadHunter)
            stars++;
        return stars;
    }

    public void LoadScene(string name) => SceneLoader.LoadScene(name, GameManager.LOADING);

    /// <summary>Back to the workshop with the gun's build.</summary>
    public void OnClickBack() => GameManager.LoadTheBuild(GunId, LoadIndex, null);

    protected override void Awake()
    {
        instance = this;
        var details = GameManager.MShootingRangeLoadDetails;
        GunId = details?.gunId ?? LoadTheScene.GunToOpen();
        LoadIndex = details?.loadIndex ?? PrefManagerSim.GetLoadedGunIndex(GunId);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Start()
    {
        MusicManager.instance?.ResumeMusic();
        LevelPanel?.SetActive(true);
        if (_tiles is null || _tileTemplate is null)
            return;
        var group = ResourceManager.LevelGroup[ResourceManager.ParseFast(GunId)];
        foreach (var level in group)
        {
            var unlocked = level.LevelNo == 1 || ResourceManager.IsLevelCompletedForGun(GunId, level.LevelNo - 1);
            var best = BestResults.Get(GunId, level.LevelNo);
            var stars = Stars(ResourceManager.IsLevelCompletedForGun(GunId, level.LevelNo), best);
            _tileTemplate(_tiles).InitUI(new LevelUITileScript.LevelUITile(level, !unlocked, stars, best), Play);
        }
    }

    private void Play(Level level) => GameManager.LoadTheShootingRange(GunId, LoadIndex, level);
}
