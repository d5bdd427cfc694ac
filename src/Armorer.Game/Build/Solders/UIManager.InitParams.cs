using Armorer.Game.Activity;

namespace Armorer.Game.Build.Solders;

public sealed partial class UIManager
{
    /// <summary>What the soldier scene's manager hands the screen once the soldier is ready.</summary>
    public sealed record InitParams(IBuilder gunBuilder, Solder Solder, CameraController CameraController);
}
