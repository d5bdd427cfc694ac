namespace Armorer.Game.Platform;

/// <summary>The device's camera and the player's permission to use it.</summary>
public interface ICameraPermission
{
    bool HasCamera { get; }

    bool Granted { get; }

    /// <summary>Asks the player; the answer may come in a later frame.</summary>
    void Request(Action<PermissionResult> answered);
}
