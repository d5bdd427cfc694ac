using System.Globalization;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Armorer.Game.Range;

namespace Armorer.Game.Rattleshot.Game;

/// <summary>
/// One diamond reward per upgradable thing for every level it has reached, claimed one level at a
/// time; the last claimed level of each is stored, so a reward is paid once for good.
/// </summary>
public sealed class RewardPanel : Behaviour
{
    private const string REWARD_LEVEL = "Reward_{0}_Level";

    public Template? _rewardTileUI;
    public RectTransform? _content;

    private readonly List<Reward> _rewards = [];
    private readonly List<RewardTileUI> _tiles = [];

    public IReadOnlyList<RewardTileUI> Tiles => _tiles;

    /// <summary>The highest level of <paramref name="key"/> whose reward has been claimed; 1 when none has.</summary>
    public static int GetLastRewardLevel(string key) => PrefManager.GetInt(RewardKey(key), 1);

    /// <summary>Stores the claimed level; a lower or equal one is ignored.</summary>
    public static void SetRewardLevel(string key, int level)
    {
        if (level > GetLastRewardLevel(key))
            PrefManager.SetInt(RewardKey(key), level);
    }

    public static RewardTileUI.ViewModel ToViewModel(Reward reward) => new(
        reward.Title(),
        reward.Price(),
        reward.IsValue(),
        reward.Value?.Invoke() ?? 0f,
        reward.MaxValue?.Invoke() ?? 0f,
        reward,
        reward.Active());

    protected override void Awake()
    {
        var model = ResourceManager.RattleshotResource;
        _rewards.Add(LevelReward("Gun Level {0}", "gun_level", model.GetLevelForGun, model.GetRewardForGunLevel));
        _rewards.Add(LevelReward("Target Level {0}", "target_level", model.GetLevelForTarget, model.GetRewardForTargetLevel));
        _rewards.Add(LevelReward("FireRate Level {0}", "fireRate_level", () => model.GetLevelForBoost(BoostType.FireRate), n => model.GetRewardForBoost(BoostType.FireRate, n)));
        _rewards.Add(LevelReward("DamageRate Level {0}", "damageRate_level", () => model.GetLevelForBoost(BoostType.Damage), n => model.GetRewardForBoost(BoostType.Damage, n)));

        var template = _rewardTileUI ?? throw new InvalidOperationException("The reward panel has no tile template.");
        foreach (var reward in _rewards)
        {
            var tile = Instantiate(template, _content ?? Transform).GetComponent<RewardTileUI>()
                ?? throw new InvalidOperationException("The reward tile template has no tile.");
            tile.MViewModel = ToViewModel(reward);
            tile.Clicked += OnTileClicked;
            _tiles.Add(tile);
        }
    }

    // Levels bought while the panel was closed make new rewards claimable.
    protected override void OnEnable()
    {
        foreach (var tile in _tiles)
            tile.MViewModel = ToViewModel((Reward)tile.MViewModel.Extra!);
    }

    private static string RewardKey(string key) => string.Format(CultureInfo.InvariantCulture, REWARD_LEVEL, key);

    private static Reward LevelReward(string title, string key, Func<int> level, Func<int, int> rewardFor)
    {
        int Next() => GetLastRewardLevel(key) + 1;
        return new Reward(
            () => string.Format(CultureInfo.InvariantCulture, title, Next()),
            () => rewardFor(Next()),
            static () => false,
            () => GetLastRewardLevel(key) < level(),
            null,
            null,
            () =>
            {
                var n = Next();
                ResourceManager.Diamonds += rewardFor(n);
                SetRewardLevel(key, n);
            });
    }

    private void OnTileClicked(RewardTileUI tile)
    {
        var reward = (Reward)tile.MViewModel.Extra!;
        reward.ApplyReward();
        tile.MViewModel = ToViewModel(reward);
    }

    /// <summary>One claimable reward, as callbacks into the model and the claim store.</summary>
    public sealed record Reward(Func<string> Title, Func<int> Price, Func<bool> IsValue, Func<bool> Active, Func<float>? Value, Func<float>? MaxValue, Action ApplyReward);
}
