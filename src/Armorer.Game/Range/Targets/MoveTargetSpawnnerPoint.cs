/*
 * Clones a moving target at the start point's pose and gives it its line and speed;
 * InstantiateTarget in the base class calls this, then adds the health.
 */
using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>Stands a target up at its start point, to run to its end point.</summary>
public sealed class MoveTargetSpawnnerPoint : SpawnPoint
{
    internal Template? _moveTarget;
    internal Transform? _startPoint;
    internal Transform? _endPoint;

    public float Speed { get; set; }

    protected override Target CreateTarget()
    {
        var start = _startPoint ?? throw new InvalidOperationException("The moving spawn point has no start point.");
        var end = _endPoint ?? throw new InvalidOperationException("The moving spawn point has no end point.");
        var target = Clone<MoveTarget>(_moveTarget ?? throw new InvalidOperationException("The spawn point has no target template."), start);
        // Both positions are copied as values, so moving the points later does not redirect a
        // target already running.
        target.StartPoint = start.Position;
        target.EndPoint = end.Position;
        target._speed = Speed;
        return target;
    }
}
