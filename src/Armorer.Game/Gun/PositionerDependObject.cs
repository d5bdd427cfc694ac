using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// Places one object, such as a muzzle device, where the alternative part that is active wants
/// it, and tells the guns whether that part is a silencer.
/// </summary>
public sealed partial class PositionerDependObject : Behaviour
{
    internal List<EventEmitterGoAndTargetTransform> eventEmitterGoAndTargets = [];

    private Action<GameObject>? _apply;

    protected override void OnEnable()
    {
        _apply ??= Apply;
        foreach (var entry in eventEmitterGoAndTargets)
            entry.eventEmitter.ObjectEnabled += _apply;
        foreach (var entry in eventEmitterGoAndTargets)
        {
            if (entry.eventEmitter.GameObject.ActiveInHierarchy)
            {
                Apply(entry.eventEmitter.GameObject);
                return;
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var entry in eventEmitterGoAndTargets)
        {
            if (entry.eventEmitter != null)
                entry.eventEmitter.ObjectEnabled -= _apply;
        }
    }

    private void Apply(GameObject part)
    {
        foreach (var entry in eventEmitterGoAndTargets)
        {
            if (!ReferenceEquals(entry.eventEmitter.GameObject, part))
                continue;
            Transform.Position = entry.targetTransform.Position;
            Gun.IsSilencer = entry.isSilencer;
            return;
        }
    }
}
