using System.Numerics;
using Armorer.Content.Guns.Models;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Guns;
using Armorer.Game.Range;

namespace Armorer.Content.Guns.FirstPerson;

/// <summary>
/// The gun's first-person hand (inactive inside the template until the range takes it out) and
/// the zoom for each of its optics: aiming puts the optic's eye point on the eye, and the view
/// narrows to the optic's field, a scope's much further than open sights.
/// </summary>
internal static class FirstPersonFitting
{
    public const string HandName = "FirstPersonHand";

    /// <summary>Both cameras' field at the hip, degrees.</summary>
    private const float HipFieldOfView = 60f;

    /// <summary>The weapon camera narrows a little on open sights and dots, so the sights come up close.</summary>
    private const float OpenSightsWeaponView = 52f;
    private const float DotSightWeaponView = 38f;

    /// <summary>Through a scope the eyepiece fills most of the view; this is its share.</summary>
    private const float EyepieceShare = 0.85f;

    /// <summary>The eye behind a fitted scope's rear lens and the lens's radius, as the optics are built.</summary>
    private const float FittedScopeRelief = 0.16f;
    private const float FittedScopeLensRadius = 0.017f;

    /// <summary>In first person there is no selector to work: a gun that can fire on does so while the button is held.</summary>
    public static Gun.NonSafetyType FireType(SelectorDefinition selector) =>
        selector.Type == SafetySwitch.SwitchType.SINGLE ? Gun.NonSafetyType.SINGLE : Gun.NonSafetyType.CONTINUES;

    public static void Fit(Gun gun, GunRig rig, GunDefinition definition)
    {
        var feel = definition.FirstPerson;
        var handObject = new GameObject(HandName);
        handObject.Transform.SetParent(gun.Transform, false);
        var animator = handObject.AddComponent<Animator>();
        animator.Controller = HandClips.Controller(feel);
        var hand = handObject.AddComponent<GunHand>();
        var holder = Node(handObject.Transform, "GunHolder");
        hand._gunHolder = holder;
        hand._magHolder = Node(holder, "MagHolder");
        hand._sliderHolder = Node(holder, "SliderHolder");
        hand._anim = animator;
        hand._normalRelativeTransform = new RelativeTransform { position = feel.Hip, eulerAngle = feel.HipAngles };
        hand._normalFieldOfView = HipFieldOfView;
        HandModel.Build(holder, gun.Transform.InverseTransformPoint(rig.Grip.Position), feel.Support);
        handObject.SetActive(false);

        var provider = gun.GameObject.AddComponent<BuildBaseGunFpsDataProvider>();
        provider._gunHand = hand;
        var own = gun._aimDetails;
        provider._defaultData = Zoom(gun, own.sightPoint, own.aimFieldOfView, own.sightView != null ? ScopeView(rig, definition) : OpenSightsWeaponView, own.sightView == null, hand);
        provider._conditionAndData = Optics(gun, rig, definition, hand);
        gun._fpsDataProvider = provider;
    }

    /// <summary>One entry per optic the player can fit, selected by the optic region's builder.</summary>
    private static List<BuildBaseGunFpsDataProvider.ConditionAndData> Optics(Gun gun, GunRig rig, GunDefinition definition, GunHand hand)
    {
        var entries = new List<BuildBaseGunFpsDataProvider.ConditionAndData>();
        var region = Array.Find(gun.GetComponentsInChildren<PartRegion>(true), static r => r.Id == "Optic");
        if (region?.GameObject.GetComponent<GoTypePartBuilder>() is not { } builder)
            return entries;
        foreach (var item in builder._buildItemGoTypes)
        {
            if (item.PartGO.GetComponent<PartAlternative>() is not { } alternative)
                continue;
            var shape = definition.Regions.Optics.First(o => o.Name == alternative.Id).Shape;
            var sightView = alternative.sightView ?? (shape == AlternativeShape.Bare ? gun._aimDetails.sightView : null);
            var (weaponView, crosshair) = shape switch
            {
                AlternativeShape.Scope or AlternativeShape.LongScope => (Eyepiece(FittedScopeLensRadius, FittedScopeRelief), false),
                AlternativeShape.RedDot or AlternativeShape.Holographic => (DotSightWeaponView, false),
                _ when sightView != null => (ScopeView(rig, definition), false),
                _ => (OpenSightsWeaponView, true),
            };
            var point = alternative.SightPoint ?? gun._aimDetails.sightPoint;
            entries.Add(new BuildBaseGunFpsDataProvider.ConditionAndData
            {
                satisfyBuildStates = [new BuildBaseGunFpsDataProvider.BuildState(builder, item.Id)],
                data = Zoom(gun, point, alternative.AimFieldOfView, weaponView, crosshair, hand),
            });
        }

        return entries;
    }

    private static GunFpsData Zoom(Gun gun, Transform? sightPoint, float fieldOfView, float weaponView, bool crosshair, GunHand hand) => new()
    {
        zoomRelativeTransform = EyeOn(gun, sightPoint, hand._normalRelativeTransform),
        zoomFieldOfView = fieldOfView,
        zoomFieldOfViewWpnCamera = weaponView,
        overrideZoomReticle = crosshair,
    };

    /// <summary>
    /// The hand's pose in the eye's space that puts <paramref name="sightPoint"/> on the eye,
    /// looking along it: the inverse of the point's pose in the hand, where the gun sits at the
    /// holder's origin. A gun without sights only comes up closer.
    /// </summary>
    private static RelativeTransform EyeOn(Gun gun, Transform? sightPoint, RelativeTransform hip)
    {
        if (sightPoint == null)
            return new RelativeTransform { position = new Vector3(hip.position.X * 0.4f, hip.position.Y * 0.6f, hip.position.Z), eulerAngle = hip.eulerAngle };
        var position = gun.Transform.InverseTransformPoint(sightPoint.Position);
        var rotation = Quaternion.Inverse(gun.Transform.Rotation) * sightPoint.Rotation;
        var inverse = Quaternion.Inverse(rotation);
        return new RelativeTransform { position = -Vector3.Transform(position, inverse), eulerAngle = QuaternionMath.ToEuler(inverse) };
    }

    /// <summary>The weapon camera's field that makes a lens of <paramref name="radius"/> seen from <paramref name="relief"/> fill its share of the view.</summary>
    private static float Eyepiece(float radius, float relief) => 2f * MathF.Atan(radius / relief) * Mathf.Rad2Deg / EyepieceShare;

    /// <summary>The gun's own scope, seen from the eye's relief behind its eyepiece.</summary>
    private static float ScopeView(GunRig rig, GunDefinition definition) =>
        Eyepiece(rig.Sights.LensRadius, (definition.Eye ?? new EyeDefinition()).Relief);

    private static Transform Node(Transform parent, string name)
    {
        var node = new GameObject(name).Transform;
        node.SetParent(parent, false);
        return node;
    }
}
