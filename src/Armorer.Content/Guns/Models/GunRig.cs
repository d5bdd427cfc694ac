using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// The transforms of one gun model that the mechanics attach to. The root's origin sits at the
/// trigger, +Z towards the muzzle, +Y up, metres; the right side (+X) is the side with the
/// ejection port and the controls, the one the side view looks at.
/// </summary>
public sealed class GunRig
{
    public required GameObject Root { get; init; }

    /// <summary>The gun's materials, one per surface; parts added later share them, so a paint job reaches them too.</summary>
    public GunPalette Palette { get; init; } = new();

    /// <summary>The static frame, receiver, barrel and furniture.</summary>
    public required Transform Body { get; init; }

    public required TriggerRig Trigger { get; init; }

    public SafetyRig? Safety { get; init; }

    public required BoltRig Bolt { get; init; }

    /// <summary>How far back the bolt handle can go while the safety is on (in the carrier's space), on a gun whose safety blocks the bolt.</summary>
    public Transform? SafeBoltStop { get; init; }

    public required FeedRig Feed { get; init; }

    public MagazineRig? Magazine { get; init; }

    public TubeRig? Tube { get; init; }

    /// <summary>The muzzle's face: where the flash starts and a suppressor's rear end goes, facing +Z.</summary>
    public required Transform Muzzle { get; init; }

    /// <summary>Where a hand holds the gun.</summary>
    public required Transform Grip { get; init; }

    public required SightsRig Sights { get; init; }

    public StockRig? Stock { get; init; }

    public HammerRig? Hammer { get; init; }

    public TurnBoltRig? TurnBolt { get; init; }

    public DustCoverRig? DustCover { get; init; }

    public ChargingKnobRig? ChargingKnob { get; init; }

    public FollowerRig? Follower { get; init; }

    /// <summary>A part that is grabbed but does not move (a carrying handle).</summary>
    public Transform? GrabHandle { get; init; }

    public FlipHandleRig? FlipHandle { get; init; }

    public SlideHandleRig? SlideHandle { get; init; }
}
