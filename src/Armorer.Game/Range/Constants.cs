namespace Armorer.Game.Range;

public static class Constants
{
    /// <summary>What stops a shot: the world (layer 0) and the targets' hit zones (layer 9).</summary>
    public const int BULLET_BLOCKER_MASK = (1 << (int)Layer.Default) | (1 << (int)Layer.Target);
}
