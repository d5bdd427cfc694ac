namespace Armorer.Game.Build;

/// <summary>Something that re-reads its state, for instance after a build was restored.</summary>
public interface IRefreshable
{
    void Refresh();
}
