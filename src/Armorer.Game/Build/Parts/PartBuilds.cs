using Armorer.Game.Build.Database;

namespace Armorer.Game.Build;

/// <summary>Saving and reverting the part builders of one model as a whole, as the gun's and the soldier's builders do.</summary>
internal static class PartBuilds
{
    public static bool AnyDirty(List<PartBuild> builders) => builders.Exists(static builder => builder.dirty);

    /// <summary>
    /// Saves every builder, or none when nothing changed. First every save-and-restore component
    /// listening snapshots and stores its tree; a preview still on the model is dropped before
    /// that, so the snapshot holds what is equipped, not what was only being looked at.
    /// </summary>
    public static void Save(List<PartBuild> builders)
    {
        foreach (var builder in builders)
        {
            if (builder is ItemablePartBuilder { currentState: ItemablePartBuilder.State.WaitingForCommit } previewing)
                previewing.RevertItem();
        }

        if (!AnyDirty(builders))
            return;
        StateSaveManager.NotifyStateChanged(null, []);
        foreach (var builder in builders)
            builder.Save();
    }

    public static void Revert(List<PartBuild> builders)
    {
        foreach (var builder in builders)
        {
            if (builder.dirty)
                builder.Revert();
        }
    }
}
