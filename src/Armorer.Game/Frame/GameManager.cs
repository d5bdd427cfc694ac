using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Platform;
using Armorer.Game.Range;

namespace Armorer.Game.Frame;

/// <summary>
/// Run-wide bookkeeping: the load details one scene leaves for the next, the frame-rate and
/// resolution policy, the session and rating counters, and the daily reward clock with its reminder.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public const string GUN_ACTIVITY = "Gun Activity";
    public const string SOLIDER_ACTIVITY = "Solider Activity";
    public const string SHOOTING_RANGE = "ShootingRange";
    public const string SHOOTING_CAMERA = "ShootingCamera";
    public const string SELECTION_SCENE = "SelectionScene";
    public const string LEVEL_CHOOSER = "1 LevelChooser";
    public const string MAIN = "Main";
    public const string LOADING = "Loading";

    private const string PRODUCT_NAME = "Armorer";
    private const string TOTAL_SESSION_COUNT = "TotalSessionCount";
    private const string PENDING_SESSION_DATA = "PendingSessionData";
    private const string DONT_SHOW_AGAIN = "dontShowAgain";
    private const string GAME_OVER_LEFT_FOR_RATE = "GameOverLeftforRate";
    private const string TOP_SCORE_CHANGED_LEFT_FOR_RATE = "TopScoreChangedLeftForRate";

    /// <summary>The platform's reminder service; the desktop one unless content supplies another.</summary>
    internal ILocalNotifications? _notifications;

    private bool _paused;
    private bool _unfocused;
    private bool _away;

    [field: ResetPerWorld]
    public static BuildLoadGunDetails? loadedGunDetails { get; private set; }

    [field: ResetPerWorld]
    public static BuildSolderDetails? BuildSolderDetails { get; private set; }

    [field: ResetPerWorld]
    public static ShootingRangeLoadDetails? MShootingRangeLoadDetails { get; private set; }

    [field: ResetPerWorld]
    public static event Action<int>? TopScoreChanged;

    /// <summary>Game time when the game manager was set up.</summary>
    [field: ResetPerWorld]
    public static float GameStartedTime { get; private set; }

    /// <summary>Games started in this run.</summary>
    [field: ResetPerWorld]
    public static int GameCount { get; private set; }

    public static int TotalSessionCount => Prefs.GetInt(TOTAL_SESSION_COUNT, 0);

    /// <summary>The stored best score of the range; only a higher value is taken.</summary>
    public static int TopScore
    {
        get => PrefManager.BestScore;
        set
        {
            if (value <= PrefManager.BestScore)
                return;
            PrefManager.BestScore = value;
            TopScoreChanged?.Invoke(value);
        }
    }

    /// <summary>The player rated, or declined the rate prompt for good.</summary>
    public static bool Rated
    {
        get => Prefs.GetInt(DONT_SHOW_AGAIN, 0) == 1;
        set => Prefs.SetInt(DONT_SHOW_AGAIN, value ? 1 : 0);
    }

    public static int GameOverLeftforRate
    {
        get => Prefs.GetInt(GAME_OVER_LEFT_FOR_RATE, 5);
        set => Prefs.SetInt(GAME_OVER_LEFT_FOR_RATE, value);
    }

    public static int TopScoreChangedLeftForRate
    {
        get => Prefs.GetInt(TOP_SCORE_CHANGED_LEFT_FOR_RATE, 2);
        set => Prefs.SetInt(TOP_SCORE_CHANGED_LEFT_FOR_RATE, value);
    }

    internal ILocalNotifications Notifications => _notifications ??= new DesktopLocalNotifications();

    public static void LoadTheBuild(string gunId, int loadIndex, IEnumerable<IStateSave>? preStateSaves)
    {
        loadedGunDetails = new BuildLoadGunDetails(gunId, loadIndex, preStateSaves?.ToArray());
        PrefManagerSim.SetLoadedGunIndex(gunId, loadIndex);
        SceneLoader.LoadScene(GUN_ACTIVITY, LOADING);
    }

    public static void LoadTheSolderBuild(string solderId, int solderIndex, string gunId, int gunLoadIndex, IEnumerable<IStateSave>? preStateSaves)
    {
        BuildSolderDetails = new BuildSolderDetails(gunId, gunLoadIndex, solderIndex, solderId, preStateSaves?.ToArray());
        PrefManagerSim.SetLoadedSoliderIndex(solderId, solderIndex);
        SceneLoader.LoadScene(SOLIDER_ACTIVITY, LOADING);
    }

    public static void LoadTheShootingRange(string gunId, int loadIndex) =>
        LoadTheShootingRange(gunId, loadIndex, ResourceManager.GetLevelForGun(gunId));

    /// <summary>Opens the range at a level the player chose.</summary>
    public static void LoadTheShootingRange(string gunId, int loadIndex, Level? level)
    {
        Time.TimeScale = 1f;
        MShootingRangeLoadDetails = new ShootingRangeLoadDetails(gunId, loadIndex, level);
        SceneLoader.LoadScene(SHOOTING_RANGE, LOADING);
    }

    /// <summary>Opens the level chooser of the gun's build.</summary>
    public static void LoadTheLevelChooser(string gunId, int loadIndex)
    {
        Time.TimeScale = 1f;
        MShootingRangeLoadDetails = new ShootingRangeLoadDetails(gunId, loadIndex, null);
        SceneLoader.LoadScene(LEVEL_CHOOSER, LOADING);
    }

    public static void LoadTheShootingCamera(string gunId, int loadIndex)
    {
        Time.TimeScale = 1f;
        MShootingRangeLoadDetails = new ShootingRangeLoadDetails(gunId, loadIndex, null);
        SceneLoader.LoadScene(SHOOTING_CAMERA, LOADING);
    }

    public static void LevelManagerOnGameStarted() => GameCount++;

    public static void LevelManagerGameOver()
    {
        if (!Rated)
            GameOverLeftforRate--;
    }

    protected override void OnInit()
    {
        Prefs.SetInt(TOTAL_SESSION_COUNT, TotalSessionCount + 1);
        GameStartedTime = Time.GameTime;
    }

    protected override void Start()
    {
        if (Instance != this)
            return;
        Time.TargetFrameRate = 30;
        if (Screen.Width is 2560 or 1920)
            Screen.SetResolution(1280, 720, true);
    }

    protected override void OnApplicationPause(bool paused)
    {
        _paused = paused;
        AwayChanged();
    }

    /// <summary>On the desktop a game out of focus is as away as a minimised one: the player is elsewhere.</summary>
    protected override void OnApplicationFocus(bool focused)
    {
        _unfocused = !focused;
        AwayChanged();
    }

    /// <summary>Schedules the reminder when the game goes away, and cancels it when it is back, once each.</summary>
    private void AwayChanged()
    {
        var away = _paused || _unfocused;
        if (Instance != this || away == _away)
            return;
        _away = away;
        if (away)
        {
            // Passed on as is when the reward is already due: the delay is then zero or negative.
            var delay = LastRewardTime.AddDays(1) - WallClock.Now;
            Notifications.SendNotification(PRODUCT_NAME, "Daily reward awaits you!", delay, Color.White);
        }
        else
        {
            Notifications.CancelAll();
            Prefs.SetString(PENDING_SESSION_DATA, string.Empty);
        }
    }
}
