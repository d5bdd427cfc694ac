using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>A place where one target at a time stands up.</summary>
public abstract class SpawnPoint : Behaviour
{
    internal bool _haveHealth;

    private Target? _targetz;

    public Target? Target => _targetz;

    /// <summary>Health given to the targets spawned here when they have health.</summary>
    public float Health { get; set; }

    public bool HaveHealth => _haveHealth;

    public bool Available => _targetz is null;

    public Target InstantiateTarget()
    {
        var target = CreateTarget();
        _targetz = target;
        target.WakedDown += OnTargetGone;
        target.ShootedDown += OnTargetGone;
        // Read by the target's start-up, which comes before its first frame.
        target._haveHealth = _haveHealth;
        target._health = Health;
        return target;
    }

    protected abstract Target CreateTarget();

    protected static T Clone<T>(Template template, Transform at)
        where T : Target =>
        Instantiate(template, at.Position, at.Rotation).GetComponent<T>()
            ?? throw new InvalidOperationException($"Target template '{template.Name}' has no {typeof(T).Name}.");

    private void OnTargetGone(Target target)
    {
        target.WakedDown -= OnTargetGone;
        target.ShootedDown -= OnTargetGone;
        _targetz = null;
    }
}
