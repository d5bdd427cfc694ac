namespace Armorer.Game.Rattleshot;

public sealed partial class Gun
{
    /// <summary>Where the gun is in its kick-back after a shot.</summary>
    public enum FireState
    {
        Normal = 0,
        MovingForward = 1,
        Returning = 2,
    }
}
