namespace Armorer.Game.Build.Database;

/// <summary>A node of a build snapshot: one object's name, active flag, save parts and children.</summary>
public sealed class SaveGameObject(string name, bool isEnabled, SaveGameObject? parent)
{
    public string name = name;
    public bool isEnabled = isEnabled;
    public List<ISavePart> saveParts = [];
    public List<SaveGameObject> childs = [];

    [NonSerialized]
    public SaveGameObject? parent = parent;

    [NonSerialized]
    private string? _fullPath;

    /// <summary>The names from the tree's root down to this node, joined with "/"; worked out once.</summary>
    public string fullPath => _fullPath ??= parent is null ? name : parent.fullPath + "/" + name;
}
