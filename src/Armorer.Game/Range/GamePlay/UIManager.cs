/*
 * Links the level's static events to the range's panels while this behaviour is enabled. A started
 * level passes its player to the play panel; a finished one swaps the playing controls for the
 * game-over panel. Health bars are made on request, a new one for each call.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Range.GamePlay;

/// <summary>The range's interface: hands the player to the play panel, shows the game-over panel and makes health bars.</summary>
public sealed class UIManager : Behaviour, IHealthBarManager
{
    internal GamePlayPanel? _gamePlayPanel;
    internal GameOverPanel? _gameOverPanel;
    internal Template? _healthBarTemplate;
    internal RectTransform? _healBarPanelRect;

    private Action<bool>? _onGameOver;
    private Action? _onGameStarted;

    [field: ResetPerWorld]
    public static UIManager? Instance { get; private set; }

    public IHealthBar GetNewHealthBar()
    {
        var template = _healthBarTemplate ?? throw new InvalidOperationException("The range has no health-bar template.");
        var bar = Instantiate(template, _healBarPanelRect);
        // Set after parenting, so the bar takes its panel's scale whatever the template carried.
        bar.Transform.LocalScale = Vector3.One;
        return bar.GetComponent<HealthBarScript>()
            ?? throw new InvalidOperationException($"Health-bar template '{template.Name}' has no health bar.");
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        // The delegates are kept across enables, so OnDisable removes the very ones added here.
        _onGameOver ??= OnLevelOver;
        _onGameStarted ??= OnLevelStarted;
        LevelManager.GameOver += _onGameOver;
        LevelManager.GameStarted += _onGameStarted;
    }

    protected override void OnDisable()
    {
        LevelManager.GameOver -= _onGameOver;
        LevelManager.GameStarted -= _onGameStarted;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private void OnLevelStarted()
    {
        if (_gamePlayPanel is not null && LevelManager.Instance?.Player is { } player)
            _gamePlayPanel.Player = player;
    }

    private void OnLevelOver(bool win)
    {
        // The playing controls have nothing left to do, and would show through the dialog's scrim.
        _gamePlayPanel?.GameObject.SetActive(false);
        // Without a game-over panel the playing controls are still hidden.
        if (_gameOverPanel is null)
            return;
        // Set before the panel is activated, so code run by its activation finds the result.
        _gameOverPanel.IsWin = win;
        _gameOverPanel.GameObject.SetActive(true);
    }
}
