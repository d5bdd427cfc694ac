namespace Armorer.Game.Platform;

/// <summary>
/// The desktop has its virtual back camera and no permission dialog: the answer a request gets is
/// a setting, so each outcome can be tried. It is read from <see cref="SettingVariable"/>
/// ("allowed", "denied" or "denied-for-good"; allowed when unset), and granted once allowed.
/// </summary>
public sealed class DesktopCameraPermission : ICameraPermission
{
    public const string SettingVariable = "ARMORER_CAMERA_PERMISSION";

    public DesktopCameraPermission()
        : this(FromSetting(Environment.GetEnvironmentVariable(SettingVariable)))
    {
    }

    public DesktopCameraPermission(PermissionResult answer) => Answer = answer;

    public PermissionResult Answer { get; set; }

    public bool HasCamera => true;

    public bool Granted { get; private set; }

    public void Request(Action<PermissionResult> answered)
    {
        Granted = Answer == PermissionResult.Allowed;
        answered(Answer);
    }

    public static PermissionResult FromSetting(string? value) => value?.Trim().ToLowerInvariant() switch
    {
        "denied" => PermissionResult.Denied,
        "denied-for-good" => PermissionResult.DeniedForGood,
        _ => PermissionResult.Allowed,
    };
}
