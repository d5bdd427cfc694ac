using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build;

namespace Armorer.Game.Tests.Build;

/// <summary>A gun root with one region of three sub-object alternatives (the first shown unless told otherwise) and its builder.</summary>
internal sealed class PartBuilderFixture : IDisposable
{
    private readonly HeadlessHost? _host;

    /// <summary>With <paramref name="inCurrentWorld"/> the region is made in the caller's world, else in a fresh one.</summary>
    public PartBuilderFixture(int? shown = 0, bool thirdLocked = false, bool inCurrentWorld = false)
    {
        if (!inCurrentWorld)
            _host = new HeadlessHost();
        Root = new GameObject("Gun_7_2");
        var region = new GameObject("Muzzle");
        region.Transform.SetParent(Root.Transform, false);
        Parts = new GameObject[3];
        var items = new BuildItemGoType[3];
        string[] names = ["Bare", "Hider", "Silencer"];
        for (var i = 0; i < 3; i++)
        {
            Parts[i] = new GameObject(names[i]);
            Parts[i].Transform.SetParent(region.Transform, false);
            Parts[i].SetActive(i == shown);
            items[i] = new BuildItemGoType { _partGO = Parts[i], _name = names[i] + " device", _preLocked = thirdLocked && i == 2, lockDetails = new() { Coins = 500 } };
        }

        Builder = region.AddComponent<GoTypePartBuilder>();
        Builder._buildItemGoTypes = items;
        Builder.Init();
    }

    public GameObject Root { get; }

    public GameObject[] Parts { get; }

    public GoTypePartBuilder Builder { get; }

    /// <summary>Which parts show, as a string of 0s and 1s.</summary>
    public string Shown => string.Concat(Parts.Select(static p => p.ActiveSelf ? '1' : '0'));

    public void Dispose() => _host?.Dispose();
}
