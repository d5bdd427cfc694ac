using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Platform;

namespace Armorer.Game.Range;

/// <summary>
/// The camera shooting mode's background: the device's back camera shown full screen, upright and
/// unstretched. A front camera is never shown; without any camera the image keeps its own picture.
/// </summary>
public sealed class CameraFps : Behaviour
{
    internal bool camAvailable;
    internal ICameraStream? backCam;
    internal Texture? defaultBackground;
    internal Image backgradound = null!;
    internal AspectRatioFitter fit = null!;

    /// <summary>The platform's cameras; the desktop's virtual ones unless the scene supplies others.</summary>
    internal IDeviceCameras? _cameras;

    public bool CamAvailable => camAvailable;

    public ICameraStream? BackCam => backCam;

    /// <summary>Opens a stream for every camera that is not front-facing, in list order, and keeps the last one.</summary>
    protected override void Start()
    {
        defaultBackground = backgradound.Texture;
        var cameras = _cameras ??= new DesktopDeviceCameras();
        if (cameras.Devices.Count == 0)
        {
            camAvailable = false;
            return;
        }

        foreach (var camera in cameras.Devices)
        {
            if (camera.IsFrontFacing)
                continue;
            // Only the last one is shown: an earlier one would hold its camera for nothing.
            backCam?.Destroy();
            backCam = cameras.Open(camera, Screen.Width, Screen.Height);
        }

        if (backCam is null)
            return;
        backCam.Play();
        backgradound.Texture = backCam.Texture;
        camAvailable = true;
    }

    /// <summary>Follows the stream's shape, mirroring and turn, so the picture is upright and keeps its proportions.</summary>
    protected override void Update()
    {
        if (!camAvailable || backCam is not { } stream)
            return;
        fit.AspectRatio = (float)stream.Width / stream.Height;
        var image = backgradound.Transform;
        image.LocalScale = stream.VideoVerticallyMirrored ? new Vector3(1f, -1f, 1f) : Vector3.One;
        image.LocalRotation = QuaternionMath.Euler(0f, 0f, -stream.VideoRotationAngle);
    }

    protected override void OnDisable()
    {
        backCam?.Destroy();
        backCam = null;
        camAvailable = false;
    }
}
