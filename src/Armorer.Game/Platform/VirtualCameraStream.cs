using Armorer.Engine;

namespace Armorer.Game.Platform;

/// <summary>The stream of a desktop virtual camera: a small moving picture made in code, upright and not mirrored.</summary>
internal sealed class VirtualCameraStream : ICameraStream
{
    /// <summary>The sensor's own size, whatever was asked for, as a real camera picks its nearest mode.</summary>
    public const int SensorWidth = 320;
    public const int SensorHeight = 180;

    private readonly VirtualCameraFeed _feed;

    public VirtualCameraStream(string name)
    {
        // A camera picture fills the screen, larger than it is, and goes up fifteen times a second:
        // smaller levels would only be rebuilt each time and never sampled.
        var texture = new Texture2D(name, SensorWidth, SensorHeight) { Repeat = false, Mipmaps = false };
        var holder = new GameObject(name + " Feed");
        _feed = holder.AddComponent<VirtualCameraFeed>();
        _feed.texture = texture;
    }

    public Texture Texture => _feed.texture;

    public int Width => SensorWidth;

    public int Height => SensorHeight;

    public bool VideoVerticallyMirrored => false;

    public int VideoRotationAngle => 0;

    public bool IsPlaying => _feed != null && _feed.playing;

    public void Play()
    {
        if (_feed == null || _feed.playing)
            return;
        _feed.playing = true;
        _feed.Repaint();
    }

    public void Stop()
    {
        if (_feed != null)
            _feed.playing = false;
    }

    public void Destroy()
    {
        if (_feed != null)
            EngineObject.Destroy(_feed.GameObject);
    }
}
