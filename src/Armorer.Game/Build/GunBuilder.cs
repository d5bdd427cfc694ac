using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Build;

/// <summary>
/// Groups the part builders of one gun and initialises them once its gun is known. The gun
/// assigns itself when it initialises; the activity scene switches <see cref="Active"/> with its mode.
/// </summary>
public sealed class GunBuilder : Behaviour, IInitializable, IBuilder
{
    public const string NoGunMessage = "Assign the gun before Initialized";

    /// <summary>The builders of the gun's regions, in the order they are initialised.</summary>
    internal List<IInitializable> allPartBuilds = [];

    public Gun? gun { get; set; }

    public bool Initialized { get; private set; }

    public bool Active { get; set; }

    public IReadOnlyList<IInitializable> PartBuilders => allPartBuilds;

    /// <summary>No region of a gun has its own camera point yet, so every builder gets the empty record.</summary>
    public IPartBuilderUIDetails GetUIDetailsForPartBuilder(IGunPartBuild partBuilder) => NoDetails.Instance;

    public void Init()
    {
        if (gun == null)
            throw new InvalidOperationException(NoGunMessage);
        if (Initialized)
            return;
        foreach (var builder in allPartBuilds)
            builder.Init();
        Initialized = true;
    }

    private sealed class NoDetails : IPartBuilderUIDetails
    {
        public static readonly NoDetails Instance = new();

        public Transform? targetTransform => null;

        public Transform? DefaultCameraPoint => null;
    }
}
