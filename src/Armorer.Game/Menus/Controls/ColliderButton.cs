using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Menus;

/// <summary>A 3D object that acts as a button: a completed click on its collider, unless the touch was on the interface.</summary>
public sealed class ColliderButton : Behaviour, IColliderClickHandler
{
    public event Action? onClick;

    public void OnColliderClick()
    {
        if (Input.TouchCount > 0 && EventSystem.Current.IsPointerOverGameObject(Input.GetTouch(0).FingerId))
            return;
        onClick?.Invoke();
    }
}
