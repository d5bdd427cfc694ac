/*
 * Shows the running game and turns taps into spending and earning. Start binds the boost buttons
 * and subscribes to LevelManager's static events; the guns are set up once, either there or on
 * GameStarted. Update polls balances, target health and reload progress, while events drive reload
 * bar visibility and reward drops. Boost clicks spend diamonds through ResourceManager before
 * LevelManager activates the boost, and tapped drops add to the same balances.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Rattleshot.Model;

namespace Armorer.Game.Rattleshot.Game;

/// <summary>
/// The playing screen: balances, the target's health, a magazine row and a reload bar per gun, the
/// two boost buttons, and the drops thrown by each kill.
/// </summary>
public sealed class GamePlayPanel : Behaviour
{
    public BoostButton? _fireRateBoostBtn;
    public BoostButton? _dmgRateBoostBtn;
    public Template? _coinDropItem;
    public Template? _diamondDropItem;
    public RectTransform? _rewardContentPanel;
    public List<RectTransform> _rewardSpawnPoints = [];
    public Template? _reloadSlider;
    public Slider? _targetSlider;
    public Text? _coinTxt;
    public Text? _diamondTxt;
    public List<BulletPanel> _bulletPanels = [];

    /// <summary>
    /// Links each gun to its own bar, and also serves as the list of guns to unsubscribe from in
    /// OnDestroy.
    /// </summary>
    private readonly Dictionary<Gun, Slider> _gunAndReloadSliderDict = [];
    private readonly NumberLabel _coins = new();
    private readonly NumberLabel _diamonds = new();
    private IReadOnlyList<Gun>? _guns;

    /// <summary>Set once, when play starts: one reload bar and one magazine row per gun.</summary>
    public IReadOnlyList<Gun>? Guns
    {
        get => _guns;
        set
        {
            if (value is null)
                throw new NotImplementedException("The game panel needs guns.");
            if (_guns is not null)
                throw new NotImplementedException("The game panel's guns are already set.");
            // Checked before anything is created, so a failure here leaves no bars or
            // subscriptions behind.
            if (_bulletPanels.Count < value.Count)
                throw new NotImplementedException("The game panel has fewer bullet panels than guns.");
            _guns = value;
            var camera = Camera.Main;
            foreach (var gun in value)
            {
                var slider = Instantiate(_reloadSlider ?? throw new InvalidOperationException("The game panel has no reload bar template."), Transform)
                    .GetComponent<Slider>() ?? throw new InvalidOperationException("The reload bar template has no slider.");
                if (camera != null)
                {
                    // The bar is placed at the gun's screen position once, during set-up; it does
                    // not follow a gun that moves later.
                    var screen = camera.WorldToScreenPoint(gun.Transform.Position);
                    slider.Transform.Position = new Vector3(screen.X, screen.Y, 0f);
                }

                // Bars stay hidden until their gun reports a reload through OnReloadStateChanged.
                slider.GameObject.SetActive(false);
                _gunAndReloadSliderDict[gun] = slider;
                gun.ReloadStateChanged += OnReloadStateChanged;
            }

            for (var i = 0; i < _bulletPanels.Count; i++)
            {
                // Rows beyond the gun count are hidden: with three rows and two guns, the third is
                // switched off.
                var visible = i < value.Count;
                if (visible)
                    _bulletPanels[i].Gun = value[i];
                _bulletPanels[i].GameObject.SetActive(visible);
            }
        }
    }

    /// <summary>Bound to the upgrade button.</summary>
    public void OnClickUpgrade() => UIManager.Instance?.ShowUpgradePanel();

    /// <summary>Bound to the reward button.</summary>
    public void OnClickReward() => UIManager.Instance?.ShowRewardPanel();

    protected override void Start()
    {
        // Boosts are assigned before the click handlers, so OnBoostClicked can count on
        // button.Boost being set. The lookup needs LevelManager's Awake to have run.
        RequireButton(_fireRateBoostBtn).Boost = FindBoost(BoostType.FireRate);
        RequireButton(_dmgRateBoostBtn).Boost = FindBoost(BoostType.Damage);
        RequireButton(_fireRateBoostBtn).Clicked += OnBoostClicked;
        RequireButton(_dmgRateBoostBtn).Clicked += OnBoostClicked;
        LevelManager.ThrewRewards += OnThrewRewards;
        // LevelManager may have started first, in which case its GameStarted has already been
        // raised; checking the state covers that order and the subscription below covers the
        // other.
        if (LevelManager.Instance?.CurrentState == LevelManager.State.Playing)
            SetUpGuns();
        LevelManager.GameStarted += SetUpGuns;
    }

    protected override void Update()
    {
        foreach (var (gun, slider) in _gunAndReloadSliderDict)
        {
            // Only visible bars are updated, and a gun without a progress value leaves its bar
            // where it was.
            if (slider.GameObject.ActiveSelf && gun.ReloadNormalized is { } progress)
                slider.Value = progress;
        }

        var target = LevelManager.Instance?.Target;
        // LevelManager announces a target before calling Init on it, so health is read only once
        // Initialized is true.
        if (_targetSlider != null && target != null && target.Initialized)
            _targetSlider.Value = target.CurrentHealth / target.MaxHealth;
        _diamonds.Show(_diamondTxt, ResourceManager.Diamonds);
        _coins.Show(_coinTxt, ResourceManager.Coins);
    }

    protected override void OnDestroy()
    {
        // These events are static and outlive the panel, so handlers left on them would keep
        // calling a destroyed object.
        LevelManager.ThrewRewards -= OnThrewRewards;
        LevelManager.GameStarted -= SetUpGuns;
        if (_fireRateBoostBtn != null)
            _fireRateBoostBtn.Clicked -= OnBoostClicked;
        if (_dmgRateBoostBtn != null)
            _dmgRateBoostBtn.Clicked -= OnBoostClicked;
        foreach (var gun in _gunAndReloadSliderDict.Keys)
            gun.ReloadStateChanged -= OnReloadStateChanged;
    }

    private static BoostButton RequireButton(BoostButton? button) =>
        button ?? throw new InvalidOperationException("The game panel is missing a boost button.");

    private static IBoost FindBoost(BoostType type)
    {
        var manager = LevelManager.Instance ?? throw new InvalidOperationException("The game panel needs the level manager.");
        foreach (var boost in manager.Boosts)
        {
            if (boost.BoostType == type)
                return boost;
        }

        throw new InvalidOperationException($"There is no {type} boost.");
    }

    private void SetUpGuns()
    {
        // The Guns setter throws on a second assignment, so a later GameStarted has to stop here.
        if (_guns is not null)
            return;
        Guns = LevelManager.Instance!.Player.Guns;
    }

    private void OnReloadStateChanged(Gun gun, bool reloading)
    {
        var slider = _gunAndReloadSliderDict[gun];
        slider.GameObject.SetActive(reloading);
        // Sets the progress as the bar appears, so it does not show the end of the previous reload
        // until the next Update.
        if (reloading && gun.ReloadNormalized is { } progress)
            slider.Value = progress;
    }

    private void OnBoostClicked(BoostButton button)
    {
        var boost = button.Boost!;
        // A balance equal to the price is enough: with 5 diamonds and a price of 5, the boost
        // starts and 0 remain. With 4, the click does nothing.
        if (ResourceManager.Diamonds < boost.Price)
            return;
        ResourceManager.Diamonds -= boost.Price;
        LevelManager.Instance!.ActivateBoost(boost.BoostType);
    }

    private void OnThrewRewards(IReadOnlyList<(CurrencyType Currency, int Amount)> rewards)
    {
        // Points are removed from this copy as they are used, so the drops of one kill land on
        // different points and the authored list stays whole for the next kill. There must be at
        // least as many points as rewards; LevelManager sends two.
        var points = new List<RectTransform>(_rewardSpawnPoints);
        foreach (var (currency, amount) in rewards)
        {
            // Any currency other than Coin takes the diamond template, matching the choice made
            // when the drop is tapped.
            var template = currency == CurrencyType.Coin ? _coinDropItem : _diamondDropItem;
            var drop = Instantiate(template ?? throw new InvalidOperationException("The game panel has no drop template."), _rewardContentPanel ?? Transform)
                .GetComponent<DropItemUI>() ?? throw new InvalidOperationException("The drop template has no drop item.");
            drop.Value = amount;
            drop.Clicked += OnDropClicked;
            var index = GameRandom.Range(0, points.Count);
            drop.Transform.Position = points[index].Position;
            points.RemoveAt(index);
        }
    }

    private void OnDropClicked(DropItemUI drop)
    {
        // The currency paid comes from the drop's own field, not from the reward entry, so each
        // template must carry the matching CurrencyType.
        if (drop.CurrencyType == CurrencyType.Coin)
            ResourceManager.Coins += drop.Value;
        else
            ResourceManager.Diamonds += drop.Value;
        // Hide deactivates and destroys the drop after payment; a drop that times out goes through
        // Hide alone and pays nothing.
        drop.Hide();
    }
}
