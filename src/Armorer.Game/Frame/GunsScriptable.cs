namespace Armorer.Game.Frame;

/// <summary>The authored gun list; catalogue order is this list's order.</summary>
public sealed class GunsScriptable : IInitializable
{
    internal List<GunDetails> _gunDetailsList = [];

    public bool Initialized { get; private set; }

    public IReadOnlyList<IGunDetails> gunDetailsCollection => _gunDetailsList;

    public void Init()
    {
        if (Initialized)
            return;
        foreach (var details in _gunDetailsList)
            details.Init();
        Initialized = true;
    }
}
