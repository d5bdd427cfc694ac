namespace Armorer.Game.Build;

/// <summary>A part builder as its carousel drives it: preview an item, commit it, drop the preview, buy a locked one.</summary>
public interface IItemablePartBuild : IGunPartBuild
{
    event Action<IBuildItem>? OnItemUpdated;

    IBuildItem[] BuildItems { get; }

    /// <summary>Index of the committed item.</summary>
    int? Selected { get; }

    /// <summary>Index of the item on the model now (the preview).</summary>
    int? CurrentlyActive { get; }

    bool SelectItem(string itemId);

    void CommitSelection();

    IBuildItem? GetItem(string id);

    IBuildItem GetItem(int index);

    void RevertItem();

    void UnlockItem(string itemId, Action<bool>? onFinished);
}
