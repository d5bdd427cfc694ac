namespace Armorer.Game.Build;

/// <summary>Something whose state is written when a build is saved.</summary>
public interface ISaveable
{
    void Save();
}
