using Armorer.Game.Activity;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Build;

public abstract partial class LevelManager
{
    /// <summary>The scene's mode, so a restored build opens in the mode it was saved in.</summary>
    public sealed record StateSave : IStateSave
    {
        public Mode currentMode { get; init; }

        public int objectId { get; init; }
    }
}
