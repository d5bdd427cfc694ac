/*
 * Connects a UI button to one IBoost. The owner assigns Boost once, after Awake has found the
 * Button, and handles Clicked, where the paying is done. Activation events switch the button and
 * countdown, while Update polls price, time and level each frame.
 */
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Rattleshot.Game;

namespace Armorer.Game.Rattleshot;

/// <summary>A button that buys one boost: greyed out with its countdown showing while the boost runs.</summary>
public sealed class BoostButton : Behaviour
{
    public Text? _lvlTxt;
    public Text? _timerTxt;
    public Text? _priceTxt;

    private readonly NumberLabel _level = new();
    private readonly NumberLabel _timer = new();
    private readonly NumberLabel _price = new();
    private IBoost? _boost;
    private Button? _button;

    public event Action<BoostButton>? Clicked;

    /// <summary>Set once; a button never changes its boost.</summary>
    public IBoost? Boost
    {
        get => _boost;
        set
        {
            // Null is refused, and assigning the same boost again is harmless; a different one
            // throws, so there is only one subscription to undo in OnDestroy.
            if (value is null)
                throw new InvalidOperationException("A boost button needs a boost.");
            if (_boost is not null)
            {
                if (ReferenceEquals(_boost, value))
                    return;
                throw new InvalidOperationException("A boost button takes its boost only once.");
            }

            _boost = value;
            value.ActivationChanged += OnActivationChanged;
            // The event reports changes only, so the current state is applied by hand for a boost
            // that may already be running.
            OnActivationChanged(value, value.Active);
        }
    }

    protected override void Awake()
    {
        _button = GetComponent<Button>() ?? throw new InvalidOperationException("A boost button sits on a button.");
        _button.OnClick.AddListener(OnClick);
    }

    protected override void Update()
    {
        if (_boost is null)
            return;
        _price.Show(_priceTxt, _boost.Price);
        // The cast drops the fraction: 3.9 seconds left shows as 3s, and the last second shows as
        // 0s.
        _timer.Show(_timerTxt, (int)_boost.TimeLeft, "{0}s");
        _level.Show(_lvlTxt, _boost.Level, "Lv {0}");
    }

    protected override void OnDestroy()
    {
        // The boost belongs to the level manager, so the button must take its handler off or be
        // called after it is destroyed.
        if (_boost is not null)
            _boost.ActivationChanged -= OnActivationChanged;
    }

    private void OnActivationChanged(IBoost boost, bool active)
    {
        // Blocking clicks during a running boost matters because LevelManager.ActivateBoost throws
        // for one that is already active.
        _button!.Interactable = !active;
        _timerTxt?.GameObject.SetActive(active);
    }

    private void OnClick() => Clicked?.Invoke(this);
}
