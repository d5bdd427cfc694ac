using Armorer.Game.Build;
using Armorer.Game.Guns;

namespace Armorer.Game.Activity;

public sealed partial class GunActivityUIManager
{
    /// <summary>What the activity manager hands the screen once the gun is ready.</summary>
    public sealed record InitParams(IBuilder? gunBuilder, Gun Gun, CameraController CameraController);
}
