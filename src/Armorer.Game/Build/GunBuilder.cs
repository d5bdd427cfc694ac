using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Guns;

namespace Armorer.Game.Build;

/// <summary>
/// Groups the part builders of one gun and initialises them once its gun is known. The gun
/// assigns itself when it initialises; the activity scene switches <see cref="Active"/> with its mode.
/// </summary>
public sealed class GunBuilder : Behaviour, IInitializable
{
    public const string NoGunMessage = "Assign the gun before Initialized";

    /// <summary>The builders of the gun's regions, in the order they are initialised.</summary>
    internal List<IInitializable> allPartBuilds = [];

    public Gun? gun { get; set; }

    public bool Initialized { get; private set; }

    public bool Active { get; set; }

    public IReadOnlyList<IInitializable> PartBuilders => allPartBuilds;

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
}
