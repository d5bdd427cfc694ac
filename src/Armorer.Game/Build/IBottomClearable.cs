namespace Armorer.Game.Build;

/// <summary>A panel that borrowed the bottom of the screen and says when it is done with it.</summary>
public interface IBottomClearable
{
    event Action<IBottomClearable>? OnCompleteUseBottomSpace;
}
