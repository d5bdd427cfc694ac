using Armorer.Engine;

namespace Armorer.Game.Build;

/// <summary>Where a part builder is on the model, and the camera point to show it from.</summary>
public interface IPartBuilderUIDetails
{
    IGunPartBuild? partBuilder { get; }

    Transform? targetTransform { get; }

    Transform? DefaultCameraPoint { get; }
}
