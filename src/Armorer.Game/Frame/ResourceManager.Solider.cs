using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

public sealed partial class ResourceManager
{
    internal SoliderDetails _soliderDetails = new();

    /// <summary>The soldier record with its saved slots merged in, read afresh so slots saved since start-up show.</summary>
    public static ISoliderDetails GetSolider()
    {
        EnsureInilized();
        return new UpdatedSoliderDetailsDecorator(Live._soliderDetails);
    }

    public static void SaveSoliderDetails(ISoliderDetails soliderDetails) => PrefManagerSim.SaveSoliderBuilds(soliderDetails.Id, soliderDetails.SoliderBuilds);
}
