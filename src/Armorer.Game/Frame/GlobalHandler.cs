using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

/// <summary>Unique ids of scene objects and the lock state of items and of item pairs.</summary>
public static partial class GlobalHandler
{
    public static string GetUniqueID(GameObject gameObject) => Utils.GetUniqueID(gameObject, false);

    /// <summary>An item authored unlocked is never locked; otherwise the lock store decides.</summary>
    public static bool IsItemLocked(IItem item) => item.Locked && PrefManagerSim.IsLocked(item.Id);

    /// <summary>Writes the lock store only when the state really changes.</summary>
    public static void SetItemLocked(IItem item, bool locked)
    {
        if (locked != IsItemLocked(item))
            PrefManagerSim.SetLocked(item.Id, locked);
    }

    /// <summary>Pair locks record that a paint item was bought for one particular gun.</summary>
    public static bool IsCombineItemLocked(IItem first, IItem second) => PrefManagerSim.IsLocked(PairKey(first, second));

    public static void SetCombineItemLocked(IItem first, IItem second, bool locked) => PrefManagerSim.SetLocked(PairKey(first, second), locked);

    /// <summary>Every colour as <paramref name="gun"/> sees it; none when either is missing.</summary>
    public static IColorItem[]? GetColorItemWithProgressForGun(IColorItem[]? items, IItem? gun) =>
        items is null || gun is null ? null : [.. items.Select(item => new ColorItemDecorator(item, gun))];

    /// <summary>Every pattern as <paramref name="gun"/> sees it; none when either is missing.</summary>
    public static ITextureItem[]? GetTextureItemWithProgressForGun(ITextureItem[]? items, IItem? gun) =>
        items is null || gun is null ? null : [.. items.Select(item => new TextureItemDecorator(item, gun))];

    private static string PairKey(IItem first, IItem second) => first.Id + "C" + second.Id;
}
