namespace Armorer.Engine;

/// <summary>
/// Implemented by a component on an object with a collider (3D or 2D) to hear completed clicks:
/// the first touch went down and came up over that same collider, seen through the main camera.
/// </summary>
public interface IColliderClickHandler
{
    void OnColliderClick();
}
