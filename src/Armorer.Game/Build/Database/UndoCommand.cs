namespace Armorer.Game.Build.Database;

/// <summary>
/// One undo step of the build screen: either a plain action, after which <see cref="OnFinished"/>
/// is raised at once, or an action that is handed the finish and calls it when its work is done.
/// </summary>
public sealed class UndoCommand : ICommand
{
    public UndoCommand(Action undoAction) => UndoAction = undoAction;

    public UndoCommand(Action<Action?> undoActionWithCallback) => UndoActionWithCallback = undoActionWithCallback;

    public event Action? OnFinished;

    public Action? UndoAction { get; }

    public Action<Action?>? UndoActionWithCallback { get; }

    public void Execute()
    {
        if (UndoAction is not null)
        {
            UndoAction();
            OnFinished?.Invoke();
        }
        else
        {
            UndoActionWithCallback?.Invoke(OnFinished);
        }
    }
}
