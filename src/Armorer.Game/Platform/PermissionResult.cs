namespace Armorer.Game.Platform;

/// <summary>How a runtime permission request ended.</summary>
public enum PermissionResult
{
    Allowed = 0,
    Denied = 1,
    DeniedForGood = 2,
}
