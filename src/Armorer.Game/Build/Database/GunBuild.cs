namespace Armorer.Game.Build.Database;

/// <summary>
/// A gun's build slot. Only <see cref="name"/> and <see cref="locked"/> are stored; the id and
/// the slot number come from where the slot sits, so they are properties the serializer skips.
/// </summary>
public sealed class GunBuild : IBuildSave
{
    public string name = string.Empty;
    public bool locked;

    public string ObjectId { get; set; } = string.Empty;

    public int Index { get; set; }

    public string Name
    {
        get => name;
        set => name = value;
    }

    public bool Locked
    {
        get => locked;
        set => locked = value;
    }

    public GunBuild Copy() => new() { name = name, locked = locked, ObjectId = ObjectId, Index = Index };
}
