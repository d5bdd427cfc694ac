using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>
/// An alternative that is a sub-object of the gun. Its id is the object's path below the gun's
/// root, so it is the same in every build slot (the root's name carries the slot).
/// </summary>
public sealed class BuildItemGoType : BuildItem, IBuildItemGoType, IInitializable
{
    internal GameObject _partGO = null!;
    private string _id = string.Empty;

    public bool Initialized { get; private set; }

    public GameObject PartGO => _partGO;

    public override string Id
    {
        get
        {
            if (_id.Length == 0)
                _id = PathBelowRoot(_partGO.Transform);
            return _id;
        }
    }

    public override string Name => _name.Length > 0 ? _name : _partGO.Name;

    public override bool Active
    {
        get => _partGO.ActiveSelf;
        set => _partGO.SetActive(value);
    }

    public void Init()
    {
        if (Initialized)
            return;
        _id = PathBelowRoot(_partGO.Transform);
        Initialized = true;
    }

    private static string PathBelowRoot(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t.Parent is not null; t = t.Parent)
            names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
