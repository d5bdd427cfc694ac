/*
 * Runs a level from load to result. Awake picks the load details, sets the countdown, makes the
 * target manager and begins loading the gun; once the gun is initialised, OnGunReady equips it,
 * marks the range loaded and calls StartTheGame. From then on target events feed the score, kill
 * counts and analytics while Update runs down the clock. OverTheGame closes the play: it settles
 * the reward and saves the results before raising GameOver, so listeners read finished values.
 */
using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Range.GamePlay;

/// <summary>
/// Plays one range level: loads the player's build of the gun, runs the level's targets, keeps the
/// score, special shots and countdown, and pays the level's reward on its first completion.
/// </summary>
public sealed partial class LevelManager : Behaviour
{
    internal Player? _player;
    internal Transform? _envPoint;

    /// <summary>
    /// Kills per special shot; a kind not yet made has no entry, so readers must allow for a
    /// missing key.
    /// </summary>
    private readonly Dictionary<SpecialShot, int> _specialShots = [];
    private bool _isGameLoaded;
    private int _score;

    [field: ResetPerWorld]
    public static LevelManager? Instance { get; private set; }

    [field: ResetPerWorld]
    public static event Action? GameLoaded;

    [field: ResetPerWorld]
    public static event Action? GameStarted;

    [field: ResetPerWorld]
    public static event Action<bool>? GameOver;

    /// <summary>Raised on a win only.</summary>
    [field: ResetPerWorld]
    public static event Action? OnGameOver;

    public event Action<int>? ScoreChanged;

    /// <summary>
    /// Raised for a kill through the head or centre only, not for each hit or each death.
    /// </summary>
    public event Action<Target, SpecialShot>? TargetShot;

    public enum State
    {
        None = 0,
        Playing = 1,
        Over = 2,
    }

    public bool IsGameLoaded
    {
        get => _isGameLoaded;
        private set
        {
            // A second set, or setting false, throws, so GameLoaded is raised at most once per
            // level.
            if (_isGameLoaded || !value)
                throw new InvalidOperationException("The range is loaded once, and stays loaded.");
            _isGameLoaded = true;
            GameLoaded?.Invoke();
        }
    }

    public State CurrentState { get; private set; }

    public int Score
    {
        get => _score;
        private set
        {
            if (value == _score)
                return;
            _score = value;
            ScoreChanged?.Invoke(value);
        }
    }

    /// <summary>Coins this play paid: the level's reward on its first completion, else 0.</summary>
    public int RewardedCoins { get; private set; }

    public int ShootedTargets { get; private set; }

    /// <summary>Seconds left; -1 when the level has no time limit.</summary>
    public float TimeLeftToGameOver { get; private set; } = -1f;

    /// <summary>
    /// The exact comparison works because -1 is assigned as a constant and the countdown stops at
    /// 0, so a timed level stays in timer mode after its time runs out.
    /// </summary>
    public bool IsTimerMode => TimeLeftToGameOver != -1f;

    public Level Level { get; private set; } = new();

    public TargetManagerScript? TargetManager { get; private set; }

    public IReadOnlyDictionary<SpecialShot, int> SpecialShots => _specialShots;

    public ShootingRangeLoadDetails ShootingRangeDetails { get; private set; } = null!;

    /// <summary>What this play has shown about the player's shooting.</summary>
    public RangeAnalytics Analytics { get; } = new();

    public Gun? Gun { get; private set; }

    /// <summary>The held gun, once the hand holds it.</summary>
    public FPSGun? FPSGun { get; private set; }

    public Player? Player => _player;

    public GunHand? GunHand => _player?.GunHand;

    public void StartTheGame()
    {
        TargetManager?.StartCreating();
        // Set before GameStarted is raised, so its listeners already see Playing.
        CurrentState = State.Playing;
        Analytics.Start(Time.GameTime);
        GameStarted?.Invoke();
    }

    public void OverTheGame(bool win)
    {
        TargetManager?.StopCreating();
        DetachLook();
        // The reward follows the score, not the win flag, and a level already completed for this
        // gun leaves RewardedCoins at 0.
        if (_score >= Level.PointsNeededToCompleteLevel && !ResourceManager.IsLevelCompletedForGun(ShootingRangeDetails.gunId, Level.LevelNo))
            RewardedCoins = ResourceManager.CompleteLevelForGun(ShootingRangeDetails.gunId, Level.LevelNo);
        CurrentState = State.Over;
        Analytics.Stop(Time.GameTime);
        var result = Analytics.Result(_score, win);
        BestResults.Save(ShootingRangeDetails.gunId, Level.LevelNo, result);
        BuildBest.Save(ShootingRangeDetails.gunId, ShootingRangeDetails.loadIndex, Level.LevelNo, result);
        GameOver?.Invoke(win);
        if (win)
            OnGameOver?.Invoke();
    }

    protected override void Awake()
    {
        Instance = this;
        ShootingRangeDetails = GameManager.MShootingRangeLoadDetails ?? DefaultLoad();
        Level = ShootingRangeDetails.level
            ?? throw new InvalidOperationException($"Gun {ShootingRangeDetails.gunId} has no range level to play.");
        TimeLeftToGameOver = Level.MGamePlaySettings.NoTime ? -1f : Level.MGamePlaySettings.GamePlayTime;
        // Made before the gun loads, because StartTheGame, reached once the gun is ready, starts
        // target creation on whatever TargetManager holds and skips it when null.
        CreateTargetManager();
        LoadGun();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Update()
    {
        // Untimed levels hold -1 and leave here; a timed level at exactly 0 goes on and ends.
        if (CurrentState != State.Playing || TimeLeftToGameOver < 0f)
            return;
        // Clamping makes the zero test below exact: with 0.01 s left and a 0.016 s frame the value
        // becomes 0, not -0.006, which the guard above would treat as untimed, so the level would
        // not end.
        TimeLeftToGameOver = MathF.Max(0f, TimeLeftToGameOver - Time.DeltaTime);
        if (TimeLeftToGameOver == 0f)
            OverTheGame(_score >= Level.PointsNeededToCompleteLevel);
    }

    /// <summary>A range opened directly plays the run's gun, at its last build and next level.</summary>
    private static ShootingRangeLoadDetails DefaultLoad()
    {
        var gunId = LoadTheScene.GunToOpen();
        return new ShootingRangeLoadDetails(gunId, PrefManagerSim.GetLoadedGunIndex(gunId), ResourceManager.GetLevelForGun(gunId));
    }

    private void CreateTargetManager()
    {
        if (Level.MEnvironmentSetup.TargetManagerPref is not { } template)
            return;
        var at = _envPoint ?? Transform;
        var manager = Instantiate(template, at.Position, at.Rotation).GetComponent<TargetManagerScript>()
            ?? throw new InvalidOperationException($"Target manager template '{template.Name}' has no target manager.");
        manager.Init();
        manager.TargetDamaged += OnTargetDamaged;
        manager.TargetDied += OnTargetDied;
        TargetManager = manager;
    }

    private void OnTargetDamaged(Target target, Part part)
    {
        // The cast drops any fraction, so 7.9 points add 7; a part worth 0.5 leaves the score
        // alone and raises no ScoreChanged, yet still reaches the analytics as a hit.
        Score += (int)part.Points;
        Analytics.Hit(Time.GameTime, part);
    }

    private void OnTargetDied(Target target, Part part)
    {
        ShootedTargets++;
        var special = part.PartType switch
        {
            PartType.Head => SpecialShot.HeadShot,
            PartType.Center => SpecialShot.Perfect,
            _ => SpecialShot.None,
        };
        if (special == SpecialShot.None)
            return;
        // The first kill of a kind finds no entry, reads 0 and stores 1.
        _specialShots[special] = _specialShots.GetValueOrDefault(special) + 1;
        TargetShot?.Invoke(target, special);
    }
}
