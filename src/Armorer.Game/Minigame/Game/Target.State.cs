namespace Armorer.Game.Rattleshot.Game;

public sealed partial class Target
{
    /// <summary>Where the target is in its push-back after a hit.</summary>
    public enum State
    {
        Normal = 0,
        MovingForward = 1,
        Returning = 2,
    }
}
