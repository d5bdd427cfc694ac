/*
 * Computed by comparing CurrentlyActive with Selected on each read, never stored.
 */
namespace Armorer.Game.Build;

public abstract partial class ItemablePartBuilder
{
    public enum State
    {
        None = 0,
        WaitingForCommit = 1,
    }
}
