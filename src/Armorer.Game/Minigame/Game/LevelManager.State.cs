/*
 * Phases reported by LevelManager.CurrentState, which stays None until Start sets Playing.
 */
namespace Armorer.Game.Rattleshot.Game;

public sealed partial class LevelManager
{
    public enum State
    {
        None = 0,
        Playing = 1,
        GameOver = 2,
    }
}
