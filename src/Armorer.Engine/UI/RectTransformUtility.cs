using System.Numerics;

namespace Armorer.Engine.UI;

/// <summary>Conversions between screen pixels and the local space of UI elements.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The point in <paramref name="rect"/>'s local space (on its plane) under a screen point.
    /// Pass the canvas's camera for camera-space canvases, null for overlays. False when the
    /// camera looks along the plane.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector2 local)
    {
        local = Vector2.Zero;
        if (!ScreenPointToWorldPointInRectangle(rect, screen, camera, out var world))
            return false;
        var p = rect.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screen, Camera? camera, out Vector3 world)
    {
        rect.SyncChain();
        if (camera is null)
        {
            // Overlay world space is screen pixels; find the depth on the element's plane.
            var m = rect.LocalToWorldMatrix;
            var n = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, m));
            var origin = new Vector3(screen, 0f);
            return Intersect(origin, Vector3.UnitZ, m.Translation, n, out world) || Intersect(origin, -Vector3.UnitZ, m.Translation, n, out world);
        }

        var ray = camera.ScreenPointToRay(screen);
        var normal = rect.Forward;
        return Intersect(ray.Origin, ray.Direction, rect.Position, normal, out world);
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screen, Camera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screen, camera, out var local) && rect.Rect.Contains(local);

    private static bool Intersect(Vector3 origin, Vector3 direction, Vector3 planePoint, Vector3 normal, out Vector3 hit)
    {
        hit = origin;
        var d = Vector3.Dot(direction, normal);
        if (MathF.Abs(d) < 1e-6f)
            return false;
        var t = Vector3.Dot(planePoint - origin, normal) / d;
        if (t < 0f)
            return false;
        hit = origin + direction * t;
        return true;
    }
}
