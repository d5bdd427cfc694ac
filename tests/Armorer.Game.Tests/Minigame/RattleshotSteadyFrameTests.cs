/*
 * Checks that sixty idle frames of the tap game allocate no managed memory on this thread, after
 * thirty frames to settle.
 */
namespace Armorer.Game.Tests.Minigame;

public sealed class RattleshotSteadyFrameTests
{
    [Fact]
    public void TheTapGameWaitingForATapAllocatesNothingPerFrame()
    {
        using var game = new RattleshotGame();
        game.Host.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
