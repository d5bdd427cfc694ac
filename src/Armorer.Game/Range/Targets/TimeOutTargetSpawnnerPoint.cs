using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>Stands a target up where the point is, for a limited time.</summary>
public sealed class TimeOutTargetSpawnnerPoint : SpawnPoint
{
    internal Template? _timeoutTarget;

    public float TimeOut { get; set; }

    protected override Target CreateTarget()
    {
        var target = Clone<TimeoutTarget>(_timeoutTarget ?? throw new InvalidOperationException("The spawn point has no target template."), Transform);
        target._timeOut = TimeOut;
        return target;
    }
}
