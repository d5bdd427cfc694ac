using Armorer.Game.Build;

namespace Armorer.Game.Range;

/// <summary>
/// One hand for the gun whatever its build, and the zoom of the first entry whose build
/// conditions hold (a scope zooms further than open sights), else the default zoom.
/// </summary>
public sealed class BuildBaseGunFpsDataProvider : GunFpsDataProvider
{
    /// <summary>The name of the list field, for authoring tools.</summary>
    public const string CONDITION_AND_DATA_FIELD = "_conditionAndData";

    internal GunHand? _gunHand;
    internal GunFpsData _defaultData = new();
    internal List<ConditionAndData> _conditionAndData = [];

    /// <summary>Worked out on every read from what the builders have selected now.</summary>
    public override GunFpsData SelectedGunFpsData
    {
        get
        {
            foreach (var entry in _conditionAndData)
            {
                if (entry.Holds)
                    return entry.data.WithHand(_gunHand);
            }

            return _defaultData.WithHand(_gunHand);
        }
    }

    /// <summary>Zoom data for builds that have every one of some selections and none of others.</summary>
    public sealed class ConditionAndData
    {
        internal List<BuildState> satisfyBuildStates = [];
        internal List<BuildState> nonSatisfyBuildStates = [];
        internal GunFpsData data = new();

        internal bool Holds => satisfyBuildStates.TrueForAll(static s => s.Satisfied) && !nonSatisfyBuildStates.Exists(static s => s.Satisfied);
    }

    /// <summary>A builder with a given item selected; an absent id stands for nothing selected.</summary>
    public readonly record struct BuildState(ItemablePartBuilder partBuilder, string? selectedId)
    {
        public bool Satisfied => partBuilder.SelectedItem?.Id == selectedId;
    }
}
