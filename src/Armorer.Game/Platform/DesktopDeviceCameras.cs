namespace Armorer.Game.Platform;

/// <summary>
/// The desktop's cameras: virtual ones, so every case of a phone can be tried. Which there are is
/// the setting <see cref="SettingVariable"/>, a comma-separated list of "back" and "front" in list
/// order, or "none"; one back camera when unset.
/// </summary>
public sealed class DesktopDeviceCameras : IDeviceCameras
{
    public const string SettingVariable = "ARMORER_DEVICE_CAMERAS";

    private readonly DeviceCamera[] _devices;

    public DesktopDeviceCameras()
        : this(Environment.GetEnvironmentVariable(SettingVariable))
    {
    }

    public DesktopDeviceCameras(string? setting) => _devices = FromSetting(setting);

    public IReadOnlyList<DeviceCamera> Devices => _devices;

    public ICameraStream Open(DeviceCamera camera, int requestedWidth, int requestedHeight) => new VirtualCameraStream(camera.Name);

    public static DeviceCamera[] FromSetting(string? setting)
    {
        var names = string.IsNullOrWhiteSpace(setting) ? ["back"] : setting.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var cameras = new List<DeviceCamera>();
        foreach (var name in names)
        {
            var front = name.Equals("front", StringComparison.OrdinalIgnoreCase);
            if (front || name.Equals("back", StringComparison.OrdinalIgnoreCase))
                cameras.Add(new DeviceCamera($"Virtual {(front ? "Front" : "Back")} Camera {cameras.Count}", front));
        }

        return [.. cameras];
    }
}
