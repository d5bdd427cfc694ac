using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>One alternative of a part builder; <see cref="Active"/> is whether it is on the model now.</summary>
public interface IBuildItem : IItem
{
    bool Active { get; set; }
}
