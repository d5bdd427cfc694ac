using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>A target that runs along a line once risen and goes down at its end.</summary>
public sealed class MoveTarget : Target
{
    /// <summary>Squared distance from the end point at which the run is over.</summary>
    private const float ArrivedSqr = 0.1f;

    internal float _speed;

    public Vector3 StartPoint { get; set; }

    public Vector3 EndPoint { get; set; }

    /// <summary>Moving targets with health keep their bar over them as they run.</summary>
    protected override void Update()
    {
        UpdateHealthBar();
        if (CurrentState != State.WakeUp || Animating)
            return;
        Transform.Position = VectorMath.MoveTowards(Transform.Position, EndPoint, _speed * Time.DeltaTime);
        if (Vector3.DistanceSquared(Transform.Position, EndPoint) < ArrivedSqr)
            WakeDown();
    }
}
