using Armorer.Game.Build.Database;

namespace Armorer.Game.Build;

public abstract partial class SaveBuildTileUI
{
    /// <summary>What a tile shows: its slot and the preview in front of it.</summary>
    public sealed record ViewModel(IBuildSave build, TileUIFollower tileUIFollower);
}
