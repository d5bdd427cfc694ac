using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Range;
using static Armorer.Content.Scenes.ShootingRange.RangeDimensions;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>
/// The shooter: feet that turn, eyes that pitch, the camera that draws the room and the weapon
/// camera that draws the hand and gun over it, with the lights that fall on the gun.
/// </summary>
internal static class RangeViewRig
{
    public const float FieldOfView = 60f;

    /// <summary>The yaw arc, clockwise from its start to its end: a third of the circle, centred down range.</summary>
    private static readonly Vector2 YawArc = new(300f, 60f);

    /// <summary>Up to the baffles, down to the foot of the bench.</summary>
    private static readonly Vector2 PitchBounds = new(-25f, 35f);

    public static (Player Player, Transform Pivot, Camera Main, Camera Weapon, Transform HandHolder) Build(DragPanel lookArea)
    {
        Layers.SetName(Player.WEAPON_LAYER, "Weapon");
        var player = new GameObject("Player").Transform;
        player.Position = Shooter;
        var pivot = new GameObject("Pivot").Transform;
        pivot.SetParent(player, false);
        pivot.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        // A shade down at first, at the lanes rather than the ceiling.
        pivot.LocalRotation = QuaternionMath.Euler(4f, 0f, 0f);

        var main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Transform.SetParent(pivot, false);
        main.FieldOfView = FieldOfView;
        main.NearClipPlane = 0.05f;
        main.FarClipPlane = 40f;
        main.BackgroundColor = new Color(0.05f, 0.05f, 0.06f);
        main.CullingMask = ~(1 << Player.WEAPON_LAYER);

        var weapon = new GameObject("Weapon Camera").AddComponent<Camera>();
        weapon.Transform.SetParent(pivot, false);
        weapon.FieldOfView = FieldOfView;
        weapon.NearClipPlane = 0.01f;
        weapon.FarClipPlane = 3f;
        weapon.Depth = 1f;
        weapon.ClearMode = CameraClearMode.DepthOnly;
        weapon.CullingMask = 1 << Player.WEAPON_LAYER;

        var holder = new GameObject("GunHandHolder").Transform;
        holder.SetParent(pivot, false);

        var controller = player.GameObject.AddComponent<PlayerController>();
        controller._pivotTransform = pivot;
        controller._dragPanel = lookArea;
        controller._yawBound = YawArc;
        controller._pitchBound = PitchBounds;
        var shooter = player.GameObject.AddComponent<Player>();
        shooter._controller = controller;
        shooter._gunHandHolder = holder;
        shooter._cam = main;
        shooter.wpnCamera = weapon;

        // The gun is lit as the tubes overhead light it: a warm key from above and ahead, a cool
        // fill from the side and a faint bounce off the floor.
        RenderSettings.AmbientLight = new Color(0.3f, 0.3f, 0.32f);
        Light("Key Light", QuaternionMath.Euler(48f, 55f, 0f), new Color(1f, 0.95f, 0.86f), 1.35f);
        Light("Fill Light", QuaternionMath.Euler(12f, -110f, 0f), new Color(0.75f, 0.82f, 0.95f), 0.45f);
        Light("Floor Bounce", QuaternionMath.Euler(-70f, 10f, 0f), new Color(0.55f, 0.52f, 0.48f), 0.2f);
        return (shooter, pivot, main, weapon, holder);
    }

    private static void Light(string name, Quaternion rotation, Color color, float intensity)
    {
        var light = new GameObject(name) { Transform = { Rotation = rotation } }.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
    }
}
