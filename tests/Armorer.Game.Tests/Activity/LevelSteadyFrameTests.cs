namespace Armorer.Game.Tests.Activity;

public sealed class LevelSteadyFrameTests
{
    [Fact]
    public void A_simulating_scene_at_rest_allocates_nothing_per_frame()
    {
        using var scene = new LevelScene();
        scene.Host.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
