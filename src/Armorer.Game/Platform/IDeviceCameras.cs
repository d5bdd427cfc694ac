namespace Armorer.Game.Platform;

/// <summary>The device's cameras and a way to open a stream from one of them.</summary>
public interface IDeviceCameras
{
    IReadOnlyList<DeviceCamera> Devices { get; }

    /// <summary>A stream from <paramref name="camera"/>, asking for a picture of about that size; the camera may give another.</summary>
    ICameraStream Open(DeviceCamera camera, int requestedWidth, int requestedHeight);
}
