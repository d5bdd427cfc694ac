using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Range.GamePlay;

/// <summary>The range's playing screen: ammunition, score, timer and stage, and the controls.</summary>
public sealed partial class GamePlayPanel : Behaviour, IFirstPersonPanel
{
    public const string SENSE_KEY = "sense";

    private const string REACHED = "<color=#00ff00ff>{0}</color>";
    private const int OneHour = 3600;

    internal PressButton? _fireBtn;
    internal Text? _bulletTxt;
    internal ToggleButton? _aimBtn;
    internal Button? _reloadBtn;
    internal Text? _timerTxt;

    /// <summary>What shows in timer mode: the clock's card, or the clock alone.</summary>
    internal GameObject? _timerGroup;
    internal Text? _scoreTxt;
    internal Text? _currentLevelText;
    internal GameObject? _aimPoint;
    internal Slider? _sliderSense;
    internal GameObject? _pausePanel;
    internal DragPanel? dragPanel;

    private Action<int>? _onScoreChanged;
    private int _shownSeconds = -1;
    private bool _timerMode;
    private LevelManager? _level;

    [field: ResetPerWorld]
    public static GamePlayPanel? Instance { get; private set; }

    public bool IsPaused => _pausePanel is { ActiveSelf: true };

    private GameObject? TimerGroup => _timerGroup ?? _timerTxt?.GameObject;

    /// <summary>Minutes and seconds of a time under an hour, each at least two digits.</summary>
    public static string ToTime(float seconds)
    {
        if (seconds >= OneHour)
            throw new NotImplementedException("Times of an hour or more are not shown.");
        var n = (int)seconds;
        return (n / 60).ToString("D2", CultureInfo.InvariantCulture) + ":" + (n % 60).ToString("D2", CultureInfo.InvariantCulture);
    }

    /// <summary>The score, green once it reaches what the level needs, over what it needs.</summary>
    public static string ScoreText(int score, float needed)
    {
        var shown = score.ToString(CultureInfo.InvariantCulture);
        if (score >= needed)
            shown = string.Format(CultureInfo.InvariantCulture, REACHED, shown);
        return shown + " / " + string.Format(CultureInfo.InvariantCulture, REACHED, needed.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Back to the activity with the selected gun's last build.</summary>
    public static void LoadTheActivity()
    {
        Time.TimeScale = 1f;
        var gunId = PrefManagerSim.GetSelectedGun();
        GameManager.LoadTheBuild(gunId, PrefManagerSim.GetLoadedGunIndex(gunId), null);
    }

    /// <summary>The level chooser of the gun being played.</summary>
    public static void LoadTheLevels()
    {
        if ((LevelManager.Instance?.ShootingRangeDetails ?? GameManager.MShootingRangeLoadDetails) is { } details)
            GameManager.LoadTheLevelChooser(details.gunId, details.loadIndex);
    }

    public void OnPauseButtonClick()
    {
        if (_pausePanel is null)
            return;
        var pause = !_pausePanel.ActiveSelf;
        _pausePanel.SetActive(pause);
        Time.TimeScale = pause ? 0f : 1f;
    }

    public void OnRestartCLick()
    {
        Time.TimeScale = 1f;
        if (_level is { } level)
            GameManager.LoadTheShootingRange(level.ShootingRangeDetails.gunId, level.ShootingRangeDetails.loadIndex);
    }

    public void OnHomeCLick() => LoadTheActivity();


    public void SaveAndUpdateSliderSenseVal(float value)
    {
        Prefs.SetFloat(SENSE_KEY, value);
        dragPanel?.UpdateSensitivity(value);
    }

    protected override void Awake()
    {
        Instance = this;
        FirstPersonPanels.Range = this;
        TimerGroup?.SetActive(false);
        AwakeControls();
        _sliderSense?.OnValueChanged.AddListener(SaveAndUpdateSliderSenseVal);
    }

    /// <summary>The level may be made after the panel: the panel subscribes once it has found the level.</summary>
    protected override void OnEnable()
    {
        _onScoreChanged ??= ShowScore;
        if (_level is not null)
            _level.ScoreChanged += _onScoreChanged;
    }

    protected override void OnDisable()
    {
        if (_level is not null)
            _level.ScoreChanged -= _onScoreChanged;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        if (ReferenceEquals(FirstPersonPanels.Range, this))
            FirstPersonPanels.Range = null;
    }

    protected override void Start()
    {
        var sense = Prefs.GetFloat(SENSE_KEY, 0f);
        _sliderSense?.SetValueWithoutNotify(sense);
        dragPanel?.UpdateSensitivity(sense);
        if (LevelManager.Instance is { } level)
            OptionalText.Set(_currentLevelText, "Stage " + level.Level.LevelNo.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Update()
    {
        if (_level is null)
        {
            if (LevelManager.Instance is not { IsGameLoaded: true } level)
                return;
            _level = level;
            level.ScoreChanged += _onScoreChanged;
            _timerMode = level.IsTimerMode;
            TimerGroup?.SetActive(_timerMode);
            ShowScore(level.Score);
        }

        if (_timerMode)
            ShowTime(_level.TimeLeftToGameOver);
        // Escape pauses and resumes as the pause button does: a pause panel over a running level would hide the clock still going.
        if (Input.GetKeyDown(KeyCode.Escape) && _level.CurrentState == LevelManager.State.Playing && !SharedUIManager.TakesBackKey)
            OnPauseButtonClick();
        ReadKeys();
    }

    private void ShowScore(int score)
    {
        if (_level is not null)
            OptionalText.Set(_scoreTxt, ScoreText(score, _level.Level.PointsNeededToCompleteLevel));
    }

    /// <summary>Rebuilt only when the shown second changes.</summary>
    private void ShowTime(float seconds)
    {
        var whole = (int)seconds;
        if (whole == _shownSeconds)
            return;
        _shownSeconds = whole;
        OptionalText.Set(_timerTxt, ToTime(seconds));
    }
}
