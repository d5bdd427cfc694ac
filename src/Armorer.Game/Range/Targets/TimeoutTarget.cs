using Armorer.Engine;

namespace Armorer.Game.Range;

/// <summary>A target that stays up for a while once risen, then goes down.</summary>
public sealed class TimeoutTarget : Target
{
    internal float _timeOut;

    protected override void Update()
    {
        base.Update();
        if (CurrentState != State.WakeUp || Animating)
            return;
        _timeOut -= Time.DeltaTime;
        if (_timeOut <= 0f)
            WakeDown();
    }
}
