using Armorer.Engine;

namespace Armorer.Game.Build;

public sealed partial class GunBuilder
{
    /// <summary>A part builder's place on the gun, which its button follows, and the camera point to show it from.</summary>
    public sealed record ButtonAndPartBuild : IPartBuilderUIDetails
    {
        public static readonly ButtonAndPartBuild None = new();

        internal ItemablePartBuilder? _partBuilder;
        internal Transform? _targetTransform;
        internal Transform? _defaultCameraPoint;

        public IGunPartBuild? partBuilder => _partBuilder;

        public Transform? targetTransform => _targetTransform;

        public Transform? DefaultCameraPoint => _defaultCameraPoint;
    }
}
