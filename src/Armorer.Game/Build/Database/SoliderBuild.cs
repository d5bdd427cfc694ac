/*
 * Keeps the name and lock flag in marked fields whose names are the stored keys, so renaming
 * either breaks stored builds; ObjectId and Index carry no mark.
 */
using Armorer.Engine;

namespace Armorer.Game.Build.Database;

/// <summary>A soldier's build slot; stored as "_name" and "_locked".</summary>
public sealed class SoliderBuild : IBuildSave
{
    [StoredField]
    private string _name = string.Empty;

    [StoredField]
    private bool _locked;

    public string ObjectId { get; set; } = string.Empty;

    public int Index { get; set; }

    public string Name
    {
        get => _name;
        set => _name = value;
    }

    public bool Locked
    {
        get => _locked;
        set => _locked = value;
    }
}
