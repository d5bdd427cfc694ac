using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Activity;

namespace Armorer.Game.Guns;

/// <summary>
/// A sliding stock moved by direct touch while the gun is simulated: pressed, it follows the
/// pointer along world X between its bounds. Its release button, if any, is pressed while the
/// stock is held, either slid or turned.
/// </summary>
public sealed class StockMove : Behaviour
{
    /// <summary>Touches further than this from the camera miss the stock.</summary>
    private const float Reach = 1000f;

    /// <summary>Scales <see cref="stockMovementLerbFactor"/> into the one step the button turns per press.</summary>
    private const float ButtonStep = 0.379f;

    internal float stockMovementLerbFactor = 8f;
    internal float stockRotAngle = 10f;

    /// <summary>The button slides between <see cref="startPos"/> and <see cref="endPos"/> rather than turning.</summary>
    internal bool moveTypeButton;

    internal Vector3 startPos;
    internal Vector3 endPos;
    internal Transform? stockButton;

    /// <summary>The upper bound of the stock's world X.</summary>
    internal float min;

    /// <summary>The lower bound of the stock's world X.</summary>
    internal float max;

    private float _targetRot;
    private Vector3 _screenPoint;
    private Vector3 _offset;
    private bool _isTouched;

    /// <summary>The stock follows the pointer.</summary>
    private bool _isRegisteredClickEvent;

    public bool IsTouched => _isTouched;

    protected override void Start() => _targetRot = -stockRotAngle;

    protected override void Update()
    {
        if (Build.LevelManager.Instance?.CurrentMode is not { } mode || mode is Mode.InspectMode or Mode.BuildMode)
            return;
        var camera = Camera.Main;
        if (camera == null)
            return;
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0) && Physics.Raycast(camera.ScreenPointToRay(pointer), out var hit, Reach) && hit.Transform == Transform)
            Press(camera, pointer);
        if (Input.GetMouseButtonUp(0) && _isTouched)
            Release();
        if (!_isRegisteredClickEvent)
            return;
        var p = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, _screenPoint.Z)) + _offset;
        var position = Transform.Position;
        Transform.Position = new Vector3(Mathf.Clamp(p.X, max, min), position.Y, position.Z);
    }

    private void Press(Camera camera, Vector3 pointer)
    {
        if (stockButton != null)
        {
            if (moveTypeButton)
                stockButton.LocalPosition = endPos;
            else
                TurnButtonTowards(_targetRot);
        }

        _isTouched = true;
        _isRegisteredClickEvent = true;
        _screenPoint = camera.WorldToScreenPoint(Transform.Position);
        _offset = Transform.Position - camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, _screenPoint.Z));
    }

    private void Release()
    {
        _isTouched = false;
        _isRegisteredClickEvent = false;
        if (stockButton == null)
            return;
        if (moveTypeButton)
            stockButton.LocalPosition = startPos;
        else
            TurnButtonTowards(0f);
    }

    private void TurnButtonTowards(float angle)
    {
        var euler = stockButton!.LocalEulerAngles;
        var z = Mathf.LerpAngle(euler.Z, angle, Mathf.Clamp01(stockMovementLerbFactor * ButtonStep));
        stockButton.LocalEulerAngles = new Vector3(euler.X, euler.Y, z);
    }
}
