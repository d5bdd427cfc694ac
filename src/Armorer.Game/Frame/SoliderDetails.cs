using Armorer.Engine;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Frame;

/// <summary>The authored soldier record: its name, id, figure and authored build slots.</summary>
public sealed class SoliderDetails : ISoliderDetails, IInitializable
{
    internal string _name = string.Empty;
    internal string _id = string.Empty;
    internal SoliderBuild[] _soliderBuilds = [];
    internal Template? _soliderPrefab;
    private readonly LockDetails _lockDetails = new() { Coins = 0 };

    /// <summary>A record authored without an id is soldier "0", so its stored keys end in "0".</summary>
    public string Id => string.IsNullOrEmpty(_id) ? "0" : _id;

    public string Name => _name;

    /// <summary>The soldier is never sold.</summary>
    public bool Locked
    {
        get => false;
        set { }
    }

    public LockDetails LockDetails => _lockDetails;

    public Template? soliderPrefab => _soliderPrefab;

    public SoliderBuild[] SoliderBuilds
    {
        get => _soliderBuilds;
        set => _soliderBuilds = value;
    }

    public bool Initialized { get; private set; }

    /// <summary>Numbers the authored slots to this soldier and their positions.</summary>
    public void Init()
    {
        if (Initialized)
            return;
        for (var i = 0; i < _soliderBuilds.Length; i++)
        {
            _soliderBuilds[i].ObjectId = Id;
            _soliderBuilds[i].Index = i;
        }

        Initialized = true;
    }
}
