namespace Armorer.Game.Build.Database;

/// <summary>Something that can be run later, such as one undo step.</summary>
public interface ICommand
{
    void Execute();
}
