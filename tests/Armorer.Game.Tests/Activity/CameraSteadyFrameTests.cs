/*
 * Checks that steady frames of dragging, spinning and zooming leave the thread's count of
 * allocated bytes unchanged, by reading it before and after a run of frames.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;

namespace Armorer.Game.Tests.Activity;

public sealed class CameraSteadyFrameTests
{
    [Fact]
    public void Dragging_spinning_zooming_and_looking_allocate_nothing_in_steady_frames()
    {
        using var scene = new OrbitScene();
        var canvas = UIBuilder.Canvas("Canvas");
        var look = UIBuilder.Panel(canvas.Transform, "Look area", UIBuilder.TopRight, Vector2.Zero, new Vector2(100f, 100f), Color.Clear)
            .GameObject.AddComponent<DragPanel>();
        // These frames run before the count is read, so that one-time allocations at the start of
        // a drag do not fail the test. The five frames after the Z key goes down serve the same
        // end.
        scene.Hold(new Vector2(4f, -4f), 10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 30; i++)
        {
            scene.Touch.Move(0, new Vector2(4f, i % 2 == 0 ? -4f : 4f));
            scene.Step();
            _ = look.Delta;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        scene.Lift();
        scene.Touch.SetKey(KeyCode.Z, true);
        scene.Step(5);
        before = GC.GetAllocatedBytesForCurrentThread();
        scene.Step(30);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
