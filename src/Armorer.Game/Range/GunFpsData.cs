namespace Armorer.Game.Range;

/// <summary>How a gun is held in first person: the hand, and the pose and fields of view while aiming.</summary>
public sealed class GunFpsData
{
    internal GunHand? hand;
    internal RelativeTransform zoomRelativeTransform = new();
    internal float zoomFieldOfView;

    /// <summary>0 leaves the weapon camera at 60 degrees while aiming.</summary>
    internal float zoomFieldOfViewWpnCamera;

    /// <summary>The crosshair stays while aiming: open sights give no reticle of their own.</summary>
    internal bool overrideZoomReticle;

    public GunHand? Hand => hand;

    public RelativeTransform ZoomRelativeTransform => zoomRelativeTransform;

    public float ZoomFieldOfView => zoomFieldOfView;

    public float ZoomFieldOfViewWpnCamera => zoomFieldOfViewWpnCamera;

    public bool OverrideZoomReticle => overrideZoomReticle;

    /// <summary>The same zoom with another hand.</summary>
    internal GunFpsData WithHand(GunHand? other) => new()
    {
        hand = other,
        zoomRelativeTransform = zoomRelativeTransform,
        zoomFieldOfView = zoomFieldOfView,
        zoomFieldOfViewWpnCamera = zoomFieldOfViewWpnCamera,
        overrideZoomReticle = overrideZoomReticle,
    };
}
