namespace Armorer.Game.Build.MaterialExplorer;

public sealed partial class MaterialExplorerPanel
{
    /// <summary>Whether the explorer holds paint the player has not applied.</summary>
    public enum ProgressState
    {
        None = 0,
        Modified = 1,
        Saved = 2,
    }
}
