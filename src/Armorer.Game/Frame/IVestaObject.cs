using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>A component seen through an interface that must still be reachable as a scene object.</summary>
public interface IVestaObject
{
    GameObject GameObject { get; }

    Transform Transform { get; }
}
