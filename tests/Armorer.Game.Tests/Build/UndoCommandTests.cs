/*
 * Runs an UndoCommand built from a plain action, which raises OnFinished right after the action,
 * and one built from an action that receives a callback, which raises it only when that callback
 * is called.
 */
using Armorer.Game.Build.Database;

namespace Armorer.Game.Tests.Build;

public sealed class UndoCommandTests
{
    [Fact]
    public void A_plain_undo_finishes_at_once_and_one_with_a_callback_finishes_when_it_says_so()
    {
        var log = new List<string>();
        var plain = new UndoCommand(() => log.Add("undo"));
        plain.OnFinished += () => log.Add("finished");
        plain.Execute();
        Assert.Equal(["undo", "finished"], log);

        Action? finish = null;
        var later = new UndoCommand(done => finish = done);
        var finished = 0;
        later.OnFinished += () => finished++;
        ((ICommand)later).Execute();
        // Execute has only handed over the callback so far.
        Assert.Equal(0, finished);
        finish!();
        Assert.Equal(1, finished);
    }
}
