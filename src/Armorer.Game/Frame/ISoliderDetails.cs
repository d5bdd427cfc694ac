using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

/// <summary>The soldier the player dresses: the figure's template and its build slots.</summary>
public interface ISoliderDetails : IItem
{
    Template? soliderPrefab { get; }

    SoliderBuild[] SoliderBuilds { get; set; }
}
