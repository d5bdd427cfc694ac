/*
 * Keeps the player's balances, unlocks and range progress in Prefs, so this half of the class
 * holds no copy of them and each read goes back to the store. Balance changes go through the two
 * property setters, which store first and then raise their event. Unlocking and level rewards both
 * end in the coin setter. Level queries turn the gun id into a position in the authored groups and
 * compare level numbers with the one highest completed number stored per gun.
 */
using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Range;

namespace Armorer.Game.Frame;

public sealed partial class ResourceManager
{
    public const int STARTUP_COINS = 1500;

    private const string COINS = "Coins";
    private const string DIAMONDS = "Diamonds";
    private const string NEW_USER = "NewUser";
    private const string LEVEL_KEY = "Lvl_";

    /// <summary>Raised with the balance read back after a change.</summary>
    [field: ResetPerWorld]
    public static event Action<int>? CoinsChanged;

    /// <summary>
    /// Raised with the value just assigned, only when it differs from the stored balance.
    /// </summary>
    [field: ResetPerWorld]
    public static event Action<int>? DiamondChanged;

    public static int Coins
    {
        get => Prefs.GetInt(COINS, 0);
        set
        {
            if (value == Coins)
                return;
            Prefs.SetInt(COINS, value);
            CoinsChanged?.Invoke(Coins);
        }
    }

    public static int Diamonds
    {
        get => Prefs.GetInt(DIAMONDS, 0);
        set
        {
            if (value == Diamonds)
                return;
            Prefs.SetInt(DIAMONDS, value);
            DiamondChanged?.Invoke(value);
        }
    }

    public static IReadOnlyList<LevelsGroup> LevelGroup => Live._levelGroup;

    /// <summary>Negative amounts take coins away.</summary>
    public static void AddCoins(int coins) => Coins += coins;

    public static bool IsAbleToUnLockItem(IItem item)
    {
        RequireLocked(item);
        return Coins >= item.LockDetails.Coins;
    }

    /// <summary>Pays the price and unlocks; false, changing nothing, when the coins do not reach.</summary>
    public static bool UnlockTheItem(IItem item)
    {
        RequireLocked(item);
        var price = item.LockDetails.Coins;
        if (Coins < price)
            return false;
        // The coin event fires here, before the unlock is stored, so a listener still finds the
        // item locked.
        Coins -= price;
        GlobalHandler.SetItemLocked(item, false);
        return true;
    }

    /// <summary>Stores the completion and pays the level's reward.</summary>
    public static int CompleteLevelForGun(string gunId, int lvl)
    {
        // The lookup comes first so that an unknown gun or level throws before progress or coins
        // change.
        var level = GetLevelForGun(gunId, lvl)
            ?? throw new InvalidOperationException($"Gun {gunId} has no range level {lvl}.");
        // A replayed level must not lower the progress already stored.
        var key = LEVEL_KEY + gunId;
        Prefs.SetInt(key, Math.Max(Prefs.GetInt(key, 0), lvl));
        // Paid on each completion, replays included.
        AddCoins(level._reward);
        return level._reward;
    }

    public static Level? GetLevelForGun(string gunId, int lvl) => FindLevel(GroupOf(gunId), lvl);

    /// <summary>The level to play next: the one after the last completed, or the last again when all are done.</summary>
    public static Level? GetLevelForGun(string gunId)
    {
        var group = GroupOf(gunId);
        var completed = Prefs.GetInt(LEVEL_KEY + gunId, 0);
        // With levels 1 to 3, a stored 0 gives level 1, and a stored 3 finds no level 4 and gives
        // 3 again. The result is null when neither number is in the group.
        return FindLevel(group, completed + 1) ?? FindLevel(group, completed);
    }

    public static bool IsLevelCompletedForGun(string gunId, int lvlNo) => Prefs.GetInt(LEVEL_KEY + gunId, 0) >= lvlNo;

    /// <summary>The decimal value of a digit string; gun ids are such strings.</summary>
    public static int ParseFast(string s)
    {
        var value = 0;
        foreach (var c in s)
        {
            if (c is < '0' or > '9')
                throw new InvalidOperationException($"'{s}' is not a gun id of decimal digits.");
            // "12" goes 0, 1, 12. An id too large for an int throws OverflowException instead of
            // wrapping to a wrong index.
            value = checked((value * 10) + (c - '0'));
        }

        return value;
    }

    public static void SaveGunDetails(IGunDetails gunDetails) => PrefManagerSim.SaveGunBuilds(gunDetails.Id, gunDetails.gunBuilds);

    /// <summary>
    /// Init calls this on each catalogue build; a missing flag reads as 1, and writing 0 makes
    /// later runs skip the grant.
    /// </summary>
    private static void GrantFirstRunCoins()
    {
        if (Prefs.GetInt(NEW_USER, 1) != 1)
            return;
        Coins = STARTUP_COINS;
        Prefs.SetInt(NEW_USER, 0);
    }

    private static void RequireLocked(IItem item)
    {
        if (!item.Locked)
            throw new InvalidOperationException($"Item '{item.Id}' is not locked.");
    }

    private static LevelsGroup GroupOf(string gunId)
    {
        // The numeric id is the group's index, so reordering the authored groups gives guns other
        // levels.
        var index = ParseFast(gunId);
        var groups = LevelGroup;
        if (index >= groups.Count)
            throw new InvalidOperationException($"No range levels are authored for gun {gunId}.");
        return groups[index];
    }

    private static Level? FindLevel(LevelsGroup group, int levelNo)
    {
        foreach (var level in group._levels)
        {
            // Matches the authored number, not the array position; the first match wins.
            if (level._levelNo == levelNo)
                return level;
        }

        return null;
    }
}
