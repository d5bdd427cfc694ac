namespace Armorer.Game.Build;

/// <summary>An open editor that must settle its pending changes (save or drop them) before the scene is left.</summary>
public interface IResolve
{
    void Resolve(Action OnComplete);
}
