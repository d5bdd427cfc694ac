using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Content.Soldiers;

/// <summary>The soldier record: authored without an id (so it is soldier "0"), with five build slots, the last two earned.</summary>
public static class SoldierCatalogue
{
    public const int Slots = 5;
    private const int LockedSlots = 2;

    public static SoliderDetails Create()
    {
        var builds = new SoliderBuild[Slots];
        for (var i = 0; i < Slots; i++)
            builds[i] = new SoliderBuild { Name = "Soldier " + (i + 1), Locked = i >= Slots - LockedSlots };
        return new SoliderDetails { _name = "Soldier", _soliderBuilds = builds, _soliderPrefab = SoldierTemplate.Create() };
    }
}
