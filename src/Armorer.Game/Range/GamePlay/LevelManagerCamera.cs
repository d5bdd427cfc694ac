using System.Collections;
using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Range.GamePlay;

/// <summary>
/// The camera shooting mode's manager: clones the gun build it was opened with (which restores
/// itself by its name), puts it in the player's hand once it is ready, and starts the play, which
/// hands the player to the panel. No targets, no score and no time limit.
/// </summary>
public sealed class LevelManagerCamera : Behaviour
{
    public enum State
    {
        None = 0,
        Playing = 1,
        Over = 2,
    }

    internal GamePlayPanelCamera _gamePlayPanel = null!;
    internal Player _player = null!;
    private bool _isGameLoaded;
    private State _currentState = State.None;
    private Action? _onGameStarted;

    [field: ResetPerWorld]
    public static LevelManagerCamera? Instance { get; private set; }

    [field: ResetPerWorld]
    public static event Action? GameLoaded;

    [field: ResetPerWorld]
    public static event Action? GameStarted;

    public ShootingRangeLoadDetails ShootingRangeDetails { get; private set; } = null!;

    public Player Player => _player;

    public GunHand? GunHand => _player.GunHand;

    public State CurrentState => _currentState;

    /// <summary>False until the gun is in the hand; becoming true raises <see cref="GameLoaded"/> once.</summary>
    public bool IsGameLoaded
    {
        get => _isGameLoaded;
        private set
        {
            if (_isGameLoaded || !value)
                return;
            _isGameLoaded = true;
            GameLoaded?.Invoke();
        }
    }

    public void StartTheGame()
    {
        _currentState = State.Playing;
        GameManager.LevelManagerOnGameStarted();
        GameStarted?.Invoke();
    }

    protected override void Awake()
    {
        Instance = this;
        ShootingRangeDetails = GameManager.MShootingRangeLoadDetails ?? DefaultLoad();
    }

    protected override void OnEnable()
    {
        _onGameStarted ??= OnGameStarted;
        GameStarted += _onGameStarted;
    }

    protected override void OnDisable() => GameStarted -= _onGameStarted;

    protected override void Start() => StartCoroutine(Load());

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private IEnumerator Load()
    {
        var details = ShootingRangeDetails;
        var template = ResourceManager.GetGunForId(details.gunId)?.gunPrefab
            ?? throw new InvalidOperationException($"There is no gun '{details.gunId}' in the catalogue.");
        var clone = Instantiate(template);
        clone.Name = details.GunName;
        var gun = clone.GetComponent<Gun>() ?? throw new InvalidOperationException($"The template of gun '{details.gunId}' has no gun.");
        gun.Init();
        while (!gun.Initialized)
            yield return null;
        FirstPersonSetup.Equip(gun, _player);
        IsGameLoaded = true;
        StartTheGame();
    }

    private void OnGameStarted() => _gamePlayPanel.Player = _player;

    /// <summary>Opened without load details (straight from the command line): the run's gun, else the selected one, at its last build.</summary>
    private static ShootingRangeLoadDetails DefaultLoad()
    {
        var id = LoadTheScene.GunToOpen();
        return new ShootingRangeLoadDetails(id, PrefManagerSim.GetLoadedGunIndex(id), null);
    }
}
