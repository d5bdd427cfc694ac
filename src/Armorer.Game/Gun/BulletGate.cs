using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Interaction;

namespace Armorer.Game.Guns;

/// <summary>A hinged cover over the loading port: each tap opens or closes it, when the finger lifts.</summary>
public sealed class BulletGate : TapPart
{
    internal Transform gateHandle = null!;

    /// <summary>Local Euler angles of the handle: [0] open, [1] closed.</summary>
    internal Vector3[] openAndCloseEulerAngle = new Vector3[2];

    private bool? _open;

    /// <summary>Turns the handle at once, without a motion.</summary>
    public bool open
    {
        get => _open ?? false;
        set
        {
            if (_open == value)
                return;
            _open = value;
            gateHandle.LocalEulerAngles = openAndCloseEulerAngle[value ? 0 : 1];
        }
    }

    protected override void Awake() => open = false;

    protected override void OnDetectorInteractionEnd(IInteractable detector)
    {
        open = !open;
        RaiseInteractionEnd();
    }
}
