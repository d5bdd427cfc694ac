using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// One alternative of a gun region, a child of the region's object: shown while it is in force,
/// it puts what it changes on the gun when it is enabled (a magazine's capacity, a sight's eye
/// point and view, a grip's or stock's recoil). A muzzle device's effect on the report and the
/// flash goes through the muzzle's positioner, which follows the enabled alternative.
/// </summary>
public sealed class PartAlternative : Behaviour
{
    internal string displayName = string.Empty;

    /// <summary>Coins to unlock it; none for an alternative every player has.</summary>
    internal int? price;

    /// <summary>Cartridges the store holds with this alternative fitted; 0 leaves the store as it is.</summary>
    internal int capacity;

    /// <summary>Where the eye goes when aiming through this alternative; none leaves the aim as it is.</summary>
    internal Transform? sightPoint;

    internal float aimFieldOfView;

    /// <summary>What a scope draws in its lens while aimed through; none for open sights.</summary>
    internal SightView? sightView;

    /// <summary>The recoil the gun has with this alternative; none leaves it as it is.</summary>
    internal AnimationClip? recoilClip;

    internal Gun.ShootDetails? recoilTiming;

    /// <summary>Regions that are on the gun only while this alternative is (the optics on a rail).</summary>
    internal GameObject[] carries = [];

    /// <summary>The object's name, stable: saved builds and unlocks refer to it.</summary>
    public string Id => GameObject.Name;

    public string DisplayName => displayName;

    public int? Price => price;

    public bool Locked => price is not null;

    public int Capacity => capacity;

    public Transform? SightPoint => sightPoint;

    public float AimFieldOfView => aimFieldOfView;

    public AnimationClip? RecoilClip => recoilClip;

    public IReadOnlyList<GameObject> Carries => carries;

    protected override void OnEnable()
    {
        foreach (var region in carries)
            region.SetActive(true);
        if (capacity > 0 && GetComponentInParent<BulletProvider>() is { } store)
        {
            // A store fitted now comes full, as a fresh one would.
            store._maxBullets = capacity;
            store.currentBullets = capacity;
        }

        if (GetComponentInParent<Gun>() is not { } gun)
            return;
        if (sightPoint is not null)
        {
            gun._aimDetails.sightPoint = sightPoint;
            gun._aimDetails.aimFieldOfView = aimFieldOfView;
            gun._aimDetails.sightView = sightView;
        }

        if (recoilClip is not null && gun.mAnimation is { } animation)
        {
            if (animation[recoilClip.Name] is null)
                animation.AddClip(recoilClip, recoilClip.Name);
            gun.shootAnimClip = recoilClip;
            if (recoilTiming is not null)
                gun._shootDetails = recoilTiming;
        }
    }

    protected override void OnDisable()
    {
        // Only when swapped out: a gun put away as a whole keeps its regions as they are.
        if (GameObject.ActiveSelf)
            return;
        foreach (var region in carries)
            region.SetActive(false);
    }
}
