namespace Armorer.Game.Build;

/// <summary>Something that can go back to what was saved last.</summary>
public interface ISaveAndRevertable
{
    void Revert();
}
