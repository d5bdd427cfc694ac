using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Build.Solders;

/// <summary>
/// The soldier's part builders (headgear, vest, uniform, pack, gloves) with where each sits on the
/// figure and the camera point to show it from; the gun's builder contract without a gun.
/// </summary>
public sealed class SolderBuilder : Behaviour, IInitializable, IBuilder, IActivable, ISaveAndRevertable, ISaveable, IDirty
{
    internal List<PartBuild> allPartBuilds = [];
    internal List<GunBuilder.ButtonAndPartBuild> _buttonAndPartBuilders = [];
    internal List<PartBuild> _initialBuilders = [];

    public bool Initialized { get; private set; }

    public bool Active { get; set; }

    public IReadOnlyList<IGunPartBuild> PartBuilders => allPartBuilds;

    public IReadOnlyList<IGunPartBuild> InitialBuilders => _initialBuilders;

    public bool dirty => PartBuilds.AnyDirty(allPartBuilds);

    public IPartBuilderUIDetails GetUIDetailsForPartBuilder(IGunPartBuild partBuilder) =>
        _buttonAndPartBuilders.Find(details => ReferenceEquals(details.partBuilder, partBuilder)) ?? GunBuilder.ButtonAndPartBuild.None;

    public void Init()
    {
        if (Initialized)
            return;
        foreach (var builder in allPartBuilds)
        {
            if (builder is IInitializable initializable)
                initializable.Init();
        }

        Initialized = true;
    }

    public void Save() => PartBuilds.Save(allPartBuilds);

    public void Revert() => PartBuilds.Revert(allPartBuilds);
}
