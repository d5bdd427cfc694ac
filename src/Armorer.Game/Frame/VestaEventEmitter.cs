using Armorer.Engine;

namespace Armorer.Game.Frame;

/// <summary>Tells listeners when its object becomes enabled or disabled.</summary>
public sealed class VestaEventEmitter : Behaviour
{
    public event Action<GameObject>? ObjectEnabled;

    public event Action<GameObject>? ObjectDisabled;

    protected override void OnEnable() => ObjectEnabled?.Invoke(GameObject);

    protected override void OnDisable() => ObjectDisabled?.Invoke(GameObject);
}
