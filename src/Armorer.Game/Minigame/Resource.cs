using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Range;
using Armorer.Game.Rattleshot.Model;

namespace Armorer.Game.Rattleshot;

/// <summary>
/// The mini-game's progression: the stored levels of the gun, the target and the two boosts, the
/// models at those levels, what the next level costs and what each level rewards, all read from the
/// authored providers. Levels are bought with the player's diamonds.
/// </summary>
public sealed class Resource
{
    private const string GUN_LEVEL = "Tap_Level_Gun";
    private const string TARGET_LEVEL = "Tap_Level_Target";
    private const string BOOST_LEVEL = "Level_Boost_{0}";
    private const string FIRE_RATE_USED = "CurrentFireRateUsedCount";
    private const string DAMAGE_RATE_USED = "CurrentDamageRateUsedCount";

    private static readonly string FireRateBoostKey = string.Format(System.Globalization.CultureInfo.InvariantCulture, BOOST_LEVEL, BoostType.FireRate);
    private static readonly string DamageBoostKey = string.Format(System.Globalization.CultureInfo.InvariantCulture, BOOST_LEVEL, BoostType.Damage);

    [ResetPerWorld]
    private static Resource? _instance;

    public List<BoostProvider> _boostProviders = [];
    public GunProvider _gunProvider = new();
    public TargetProvider _targetProvider = new();

    /// <summary>Made on the game thread, the resource is the one the game uses; a second one there is an authoring mistake.</summary>
    public Resource()
    {
        if (EngineThread.CurrentName != EngineThread.MainName)
            return;
        if (_instance is not null)
            throw new InvalidOperationException("A mini-game resource already exists.");
        _instance = this;
    }

    public event Action<Model.Boost>? BoostUnlocked;

    public event Action<Model.Gun>? GunUnlocked;

    public event Action<Model.Target>? TargetUnlocked;

    public static int CurrentFireRateUsedCount
    {
        get => PrefManager.GetInt(FIRE_RATE_USED, 0);
        set => PrefManager.SetInt(FIRE_RATE_USED, value);
    }

    public static int CurrentDamageRateUsedCount
    {
        get => PrefManager.GetInt(DAMAGE_RATE_USED, 0);
        set => PrefManager.SetInt(DAMAGE_RATE_USED, value);
    }

    public int GetLevelForGun() => PrefManager.GetInt(GUN_LEVEL, 1);

    public int GetLevelForTarget() => PrefManager.GetInt(TARGET_LEVEL, 1);

    public int GetLevelForBoost(BoostType boostType) => PrefManager.GetInt(BoostKey(boostType), 1);

    public Model.Gun GetGun() => _gunProvider.GetGun(GetLevelForGun());

    public Model.Target GetTarget() => _targetProvider.GetTarget(GetLevelForTarget());

    public Model.Boost GetBoost(BoostType boostType) => Provider(boostType).GetBoost(GetLevelForBoost(boostType));

    public int GetPriceToUpgradeGun() => _gunProvider.GetPriceForLevel(GetLevelForGun() + 1);

    public int GetPriceToUpgradeTarget() => _targetProvider.GetPriceForLevel(GetLevelForTarget() + 1);

    public int GetPriceToUpgradeBoost(BoostType boostType) => (int)Provider(boostType).GetPriceForLevel(GetLevelForBoost(boostType) + 1);

    public int GetRewardForGunLevel(int level) => _gunProvider.GetRewardForLevel(level);

    public int GetRewardForTargetLevel(int level) => _targetProvider.GetRewardForLevel(level);

    public int GetRewardForBoost(BoostType boostType, int level) => (int)Provider(boostType).GetRewardForLevel(level);

    /// <summary>The new level, or -1 (changing nothing) when the diamonds do not reach the price.</summary>
    public int UnlockNextLevelForGun()
    {
        var level = Buy(GUN_LEVEL, GetLevelForGun(), GetPriceToUpgradeGun());
        if (level > 0)
            GunUnlocked?.Invoke(GetGun());
        return level;
    }

    /// <summary>The new level, or -1 (changing nothing) when the diamonds do not reach the price.</summary>
    public int UnlockNextLevelForTarget()
    {
        var level = Buy(TARGET_LEVEL, GetLevelForTarget(), GetPriceToUpgradeTarget());
        if (level > 0)
            TargetUnlocked?.Invoke(GetTarget());
        return level;
    }

    /// <summary>The new level, or -1 (changing nothing) when the diamonds do not reach the price.</summary>
    public int UnlockNextLevelOfBoost(BoostType boostType)
    {
        var level = Buy(BoostKey(boostType), GetLevelForBoost(boostType), GetPriceToUpgradeBoost(boostType));
        if (level > 0)
            BoostUnlocked?.Invoke(GetBoost(boostType));
        return level;
    }

    private static int Buy(string levelKey, int level, int price)
    {
        if (ResourceManager.Diamonds < price)
            return -1;
        ResourceManager.Diamonds -= price;
        PrefManager.SetInt(levelKey, level + 1);
        return level + 1;
    }

    // Boost levels are read every frame by the buttons, so their keys are made once.
    private static string BoostKey(BoostType boostType) => boostType == BoostType.Damage ? DamageBoostKey : FireRateBoostKey;

    private BoostProvider Provider(BoostType boostType)
    {
        foreach (var provider in _boostProviders)
        {
            if (provider._boostType == boostType)
                return provider;
        }

        throw new InvalidOperationException($"No boost provider is authored for {boostType}.");
    }
}
