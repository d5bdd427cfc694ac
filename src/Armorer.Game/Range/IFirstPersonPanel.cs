namespace Armorer.Game.Range;

/// <summary>A panel that shows the held gun's ammunition (the range's or the camera shooting's).</summary>
public interface IFirstPersonPanel
{
    /// <summary>The panel has been given its player, so its texts can be filled.</summary>
    bool HasPlayer { get; }

    void UpdateBulletText();

    /// <summary>Shows the crosshair.</summary>
    void UpdateAimImg();
}
