using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Rattleshot;

/// <summary>
/// Buys the next level of the gun, the two boosts and the target with diamonds. Each tile re-reads
/// its level and price from the model after any purchase, and is enabled only while the diamonds
/// reach its price.
/// </summary>
public sealed class UpgradePanel : Behaviour
{
    public Template? _upgradeTileUI;
    public RectTransform? _content;

    private readonly List<Upgrade> _upgrades = [];
    private readonly List<UpgradeTileUI> _tiles = [];

    public IReadOnlyList<UpgradeTileUI> Tiles => _tiles;

    public static UpgradeTileUI.ViewModel ToViewModel(Upgrade upgrade) => new(upgrade.Title(), upgrade.Price(), upgrade.Level(), upgrade);

    /// <summary>Reads every tile's level and price again.</summary>
    public void RefreshUpgrades()
    {
        foreach (var tile in _tiles)
            tile.MViewModel = ToViewModel((Upgrade)tile.MViewModel.Extra!);
    }

    public void RefreshActiveStatesOfUpgradeTiles()
    {
        var diamonds = ResourceManager.Diamonds;
        foreach (var tile in _tiles)
            tile.Active = diamonds >= tile.MViewModel.Price;
    }

    protected override void Awake()
    {
        var model = ResourceManager.RattleshotResource;
        _upgrades.Add(new Upgrade(() => "Gun Reward", () => model.GetLevelForGun() + 1, model.GetPriceToUpgradeGun, () => model.UnlockNextLevelForGun()));
        _upgrades.Add(new Upgrade(() => "Fire Rate Reward", () => model.GetLevelForBoost(BoostType.FireRate) + 1, () => model.GetPriceToUpgradeBoost(BoostType.FireRate), () => model.UnlockNextLevelOfBoost(BoostType.FireRate)));
        _upgrades.Add(new Upgrade(() => "Damage Rate Reward", () => model.GetLevelForBoost(BoostType.Damage) + 1, () => model.GetPriceToUpgradeBoost(BoostType.Damage), () => model.UnlockNextLevelOfBoost(BoostType.Damage)));
        _upgrades.Add(new Upgrade(() => "Target Reward", () => model.GetLevelForTarget() + 1, model.GetPriceToUpgradeTarget, () => model.UnlockNextLevelForTarget()));

        var template = _upgradeTileUI ?? throw new InvalidOperationException("The upgrade panel has no tile template.");
        foreach (var upgrade in _upgrades)
        {
            var tile = Instantiate(template, _content ?? Transform).GetComponent<UpgradeTileUI>()
                ?? throw new InvalidOperationException("The upgrade tile template has no tile.");
            tile.MViewModel = ToViewModel(upgrade);
            tile.Active = ResourceManager.Diamonds >= tile.MViewModel.Price;
            tile.Clicked += OnTileClicked;
            _tiles.Add(tile);
        }
    }

    protected override void OnEnable()
    {
        ResourceManager.DiamondChanged += OnDiamondChanged;
        // Diamonds earned while the panel was closed change no tile by themselves.
        RefreshActiveStatesOfUpgradeTiles();
    }

    protected override void OnDisable() => ResourceManager.DiamondChanged -= OnDiamondChanged;

    private void OnDiamondChanged(int diamonds) => RefreshActiveStatesOfUpgradeTiles();

    private void OnTileClicked(UpgradeTileUI tile)
    {
        ((Upgrade)tile.MViewModel.Extra!).TryUpgrade();
        RefreshUpgrades();
        RefreshActiveStatesOfUpgradeTiles();
    }

    /// <summary>One upgradable thing, as callbacks into the model.</summary>
    public sealed record Upgrade(Func<string> Title, Func<int> Level, Func<int> Price, Action TryUpgrade);
}
