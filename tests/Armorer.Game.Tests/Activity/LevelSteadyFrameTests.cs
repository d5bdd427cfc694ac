using Armorer.Game.Activity;

namespace Armorer.Game.Tests.Activity;

public sealed class LevelSteadyFrameTests
{
    [Fact]
    public void A_simulating_scene_at_rest_allocates_nothing_per_frame()
    {
        using var scene = new LevelScene();
        // Past the first part hint's arrival too (a one-off text change), into the steady state.
        scene.Host.Step(90);
        Assert.NotNull(scene.Host.Find<PartHints>()!.Showing);

        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Host.Step(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
