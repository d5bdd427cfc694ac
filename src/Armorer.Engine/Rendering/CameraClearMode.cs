namespace Armorer.Engine;

public enum CameraClearMode
{
    /// <summary>Clears colour and depth to the background colour.</summary>
    SolidColor,
    /// <summary>Keeps what earlier cameras drew; clears depth so this camera draws on top.</summary>
    DepthOnly,
    /// <summary>Clears nothing.</summary>
    Nothing,
}
