using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Menus;

namespace Armorer.Game.Build;

/// <summary>
/// The UI manager of a building scene: keeps the undo stack of build edits and shares the bottom of
/// the screen between panels that want it. The scene's own manager adds its modes and panels.
/// </summary>
public abstract class UIManager : Behaviour
{
    internal ConfirmationPopUp? _confirmationPopUp;
    private readonly List<IBottomFiller> bottomFillers = [];
    private readonly Stack<UndoCommand?> undoCommandStack = new();

    /// <summary>A test run once per frame while the temporary panel shows.</summary>
    public delegate bool Condition();

    [field: ResetPerWorld]
    public static UIManager? Instance { get; private set; }

    public ConfirmationPopUp? confirmationPopUp => _confirmationPopUp;

    /// <summary>No filler holds the bottom of the screen.</summary>
    public bool bottomCleared
    {
        get
        {
            foreach (var filler in bottomFillers)
            {
                if (filler.bottomFillerState == BottomFillerState.FILLED)
                    return false;
            }

            return true;
        }
    }

    /// <summary>Undo steps waiting; the back button takes them first.</summary>
    public int UndoCount => undoCommandStack.Count;

    public void AddToBottomFillers(IBottomFiller filler)
    {
        if (!bottomFillers.Contains(filler))
            bottomFillers.Add(filler);
    }

    public void RemoveFromBottomFillers(IBottomFiller filler) => bottomFillers.Remove(filler);

    /// <summary>
    /// Clears the most recent filled filler for <paramref name="clearable"/>, and fills the most
    /// recent cleared one again when it reports it is done with the space.
    /// </summary>
    public void RequestToClearBottom(IBottomClearable clearable)
    {
        if (bottomFillers.Count == 0)
            return;
        for (var i = bottomFillers.Count - 1; i >= 0; i--)
        {
            var filler = bottomFillers[i];
            if (filler.bottomFillerState != BottomFillerState.FILLED)
                continue;
            filler.Clear();
            bottomFillers.RemoveAt(i);
            bottomFillers.Add(filler);
            break;
        }

        Action<IBottomClearable>? onComplete = null;
        onComplete = done =>
        {
            done.OnCompleteUseBottomSpace -= onComplete;
            for (var i = bottomFillers.Count - 1; i >= 0; i--)
            {
                if (bottomFillers[i].bottomFillerState != BottomFillerState.CLEARED)
                    continue;
                bottomFillers[i].Fill();
                break;
            }
        };
        clearable.OnCompleteUseBottomSpace += onComplete;
    }

    /// <summary>A null step is an edit with nothing to undo; going back over it still counts as a step.</summary>
    public void AddToBackStack(UndoCommand? command) => undoCommandStack.Push(command);

    /// <summary>Undoes the last step; false when there is none.</summary>
    public bool Back(Action? onFinished)
    {
        if (undoCommandStack.Count == 0)
            return false;
        var command = undoCommandStack.Pop();
        if (command is null)
            return true;
        Action? finished = null;
        finished = () =>
        {
            command.OnFinished -= finished;
            onFinished?.Invoke();
        };
        command.OnFinished += finished;
        command.Execute();
        return true;
    }

    public void ClearUndo() => undoCommandStack.Clear();

    public abstract void HideMainAndShowTempInteractionPanel(Condition? breakCondition, Action? OnFinished, Action? onCancel);

    public abstract void SetModeButtonInteraction(bool interactable);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }
}
