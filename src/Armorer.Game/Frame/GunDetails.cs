using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

/// <summary>An authored catalogue record of one gun.</summary>
public sealed class GunDetails : IGunDetails, IInitializable
{
    internal string _name = string.Empty;
    internal string _gunType = string.Empty;
    internal string _magazineBulletsNumber = string.Empty;
    internal string _cartridge = string.Empty;
    internal string? _id;
    internal Template? _gunPrefab;
    internal Template? _selectionPrefab;
    internal GunBuild[] _gunBuilds = [];
    internal bool _locked;
    internal LockDetails _lockDetails = new();

    public string Name => _name;

    public string gunType => _gunType;

    public string magazineBulletsNumber => _magazineBulletsNumber;

    public string cartridge => _cartridge;

    /// <summary>A record authored without an id is gun "0".</summary>
    public string Id => string.IsNullOrEmpty(_id) ? "0" : _id;

    public Template? gunPrefab => _gunPrefab;

    /// <summary>Selection shows the gun template itself when no separate view is authored.</summary>
    public Template? selectionPrefab => _selectionPrefab ?? _gunPrefab;

    public GunBuild[] gunBuilds
    {
        get => _gunBuilds;
        set => _gunBuilds = value;
    }

    public bool Locked
    {
        get => _locked;
        set => _locked = value;
    }

    public LockDetails LockDetails => _lockDetails;

    public bool Initialized { get; private set; }

    /// <summary>Hands the record to its template and numbers the authored build slots.</summary>
    public void Init()
    {
        if (Initialized)
            return;
        if (_gunPrefab is not null)
            GunTemplateRecord.Attach(_gunPrefab, this);
        for (var i = 0; i < _gunBuilds.Length; i++)
        {
            _gunBuilds[i].ObjectId = Id;
            _gunBuilds[i].Index = i;
        }

        Initialized = true;
    }
}
