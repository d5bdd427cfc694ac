namespace Armorer.Engine;

public enum ParticleRenderMode
{
    /// <summary>Square quads facing the camera.</summary>
    Billboard,

    /// <summary>Quads facing the camera, stretched along the velocity (see the system's length and velocity scales).</summary>
    Stretch,
}
