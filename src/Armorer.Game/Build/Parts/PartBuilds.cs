namespace Armorer.Game.Build;

/// <summary>Saving and reverting the part builders of one model as a whole, as the gun's and the soldier's builders do.</summary>
internal static class PartBuilds
{
    public static bool AnyDirty(List<PartBuild> builders) => builders.Exists(static builder => builder.dirty);

    /// <summary>Saves every builder, or none when nothing changed.</summary>
    public static void Save(List<PartBuild> builders)
    {
        if (!AnyDirty(builders))
            return;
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
