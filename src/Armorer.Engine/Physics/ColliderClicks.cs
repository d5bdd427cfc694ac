namespace Armorer.Engine;

/// <summary>
/// Follows the first touch from its start to its end and reports a click to the
/// <see cref="IColliderClickHandler"/>s on the collider it started and ended over. The collider
/// under a touch is the nearest one (3D or 2D) on the main camera's ray through the touch point,
/// on the layers that camera draws, up to its far plane.
/// </summary>
internal sealed class ColliderClicks
{
    private readonly List<IColliderClickHandler> _handlers = [];
    private int _finger = -1;
    private Behaviour? _pressed;

    public void Update(PhysicsWorld physics)
    {
        if (_finger < 0)
        {
            if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            {
                _finger = Input.GetTouch(0).FingerId;
                _pressed = ColliderUnder(physics, Input.GetTouch(0));
            }

            return;
        }

        if (!TryGetFinger(_finger, out var touch) || touch.Phase == TouchPhase.Canceled)
        {
            Release();
            return;
        }

        if (touch.Phase != TouchPhase.Ended)
            return;
        var pressed = _pressed;
        Release();
        // Compare instances: a pressed collider destroyed since would equal "nothing under the touch".
        if (pressed is { IsActiveAndEnabled: true } && ReferenceEquals(pressed, ColliderUnder(physics, touch)))
            Deliver(physics.World, pressed.GameObject);
    }

    private void Release()
    {
        _finger = -1;
        _pressed = null;
    }

    private static bool TryGetFinger(int finger, out Touch touch)
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            touch = Input.GetTouch(i);
            if (touch.FingerId == finger)
                return true;
        }

        touch = default;
        return false;
    }

    private static Behaviour? ColliderUnder(PhysicsWorld physics, Touch touch)
    {
        var camera = Camera.Main;
        if (camera is null)
            return null;
        var ray = camera.ScreenPointToRay(touch.Position);
        var mask = camera.CullingMask.Value & Physics.DefaultRaycastLayers;
        var limit = camera.FarClipPlane;
        var flat = physics.GetRayIntersection(ray, limit, mask);
        if (physics.Raycast(ray, out var hit, limit, mask) && (!flat || hit.Distance <= flat.Distance))
            return hit.Collider;
        return flat.Collider;
    }

    private void Deliver(World world, GameObject target)
    {
        target.GetComponents(_handlers);
        for (var i = 0; i < _handlers.Count; i++)
        {
            var handler = _handlers[i];
            if (handler is Behaviour { IsActiveAndEnabled: false })
                continue;
            try
            {
                handler.OnColliderClick();
            }
            catch (Exception e)
            {
                world.ReportError(e);
            }
        }

        _handlers.Clear();
    }
}
