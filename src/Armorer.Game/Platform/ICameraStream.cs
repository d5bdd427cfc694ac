using Armorer.Engine;

namespace Armorer.Game.Platform;

/// <summary>A running picture from one device camera, with how the sensor sits against the screen.</summary>
public interface ICameraStream
{
    /// <summary>The picture, refreshed while the stream plays.</summary>
    Texture Texture { get; }

    int Width { get; }

    int Height { get; }

    /// <summary>Rows arrive bottom to top and must be flipped to be seen the right way up.</summary>
    bool VideoVerticallyMirrored { get; }

    /// <summary>Degrees the picture must be turned clockwise to be seen upright (it arrives turned that far the other way).</summary>
    int VideoRotationAngle { get; }

    bool IsPlaying { get; }

    void Play();

    void Stop();

    /// <summary>Stops the stream and lets go of the camera; the stream is not used again.</summary>
    void Destroy();
}
