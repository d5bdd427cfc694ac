namespace Armorer.Game.Build.Database;

/// <summary>One build slot of a gun or soldier.</summary>
public interface IBuildSave
{
    string ObjectId { get; set; }

    int Index { get; set; }

    /// <summary>The name the player gave the slot; empty for an empty slot.</summary>
    string Name { get; set; }

    bool Locked { get; set; }
}
