using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

/// <summary>A gun of the catalogue: its template, selection view and build slots.</summary>
public interface IGunDetails : IItem, MyItem
{
    GunBuild[] gunBuilds { get; set; }

    Template? gunPrefab { get; }

    Template? selectionPrefab { get; }
}
