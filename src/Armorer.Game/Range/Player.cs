using Armorer.Engine;
using Armorer.Game.Activity;

namespace Armorer.Game.Range;

/// <summary>The shooter: the look controller, both cameras and the hand with the gun.</summary>
public sealed class Player : Behaviour
{
    /// <summary>The layer of the held hand and gun: the weapon camera draws it alone, over the room.</summary>
    public const int WEAPON_LAYER = 8;

    internal PlayerController _controller = null!;
    internal Transform _gunHandHolder = null!;
    internal Camera wpnCamera = null!;
    internal Camera _cam = null!;
    private GunHand? _gunHand;

    /// <summary>Set once: the hand goes to its holder in its hip pose, with both cameras.</summary>
    public GunHand GunHand
    {
        get => _gunHand!;
        set
        {
            if (_gunHand != null || value == null)
                throw new NotImplementedException("The player holds one hand, given once.");
            var hand = value.Transform;
            hand.SetParent(_gunHandHolder, false);
            hand.LocalPosition = value.NormalRelativeTransform.Position;
            hand.LocalEulerAngles = value.NormalRelativeTransform.EulerAngle;
            value.Camera = _cam;
            value.wpnCamera = wpnCamera;
            _cam.FieldOfView = value.NormalFieldOfView;
            wpnCamera.FieldOfView = value.NormalFieldOfView;
            OnWeaponLayer(hand);
            _gunHand = value;
        }
    }

    /// <summary>None freezes the view where it is.</summary>
    public IDragPanel? DragPanel
    {
        get => _controller.DragPanel;
        set => _controller.DragPanel = value;
    }

    public PlayerController Controller => _controller;

    private static void OnWeaponLayer(Transform t)
    {
        t.GameObject.Layer = WEAPON_LAYER;
        for (var i = 0; i < t.ChildCount; i++)
            OnWeaponLayer(t.GetChild(i));
    }
}
