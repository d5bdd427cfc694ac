using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>A part that rides with the bolt handle, such as a bolt seen through the port following the pump.</summary>
public sealed class BoltHandleFollower : Behaviour
{
    internal Transform targetTransform = null!;
    internal BoltCarrier boltCarrier = null!;

    private Action<float>? _follow;

    protected override void OnEnable()
    {
        _follow ??= _ => Snap();
        boltCarrier.OnBoltHandleMoved += _follow;
    }

    protected override void OnDisable()
    {
        boltCarrier.OnBoltHandleMoved -= _follow;
        Snap();
    }

    private void Snap() => Transform.Position = targetTransform.Position;
}
