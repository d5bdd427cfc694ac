/*
 * Loads the input test scene in a headless host and drags its slider, lever and path block with a
 * scripted finger. Open prepares the scene, and Screen turns world positions into the pixel
 * coordinates that the finger uses, so a test can grab a part where it appears and check where it
 * went. Expected positions are compared in pixels or in the part's local space.
 */
using System.Numerics;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.InputTest;
using Armorer.Engine;
using Armorer.Engine.Hosting;

namespace Armorer.Game.Tests.Interaction;

/// <summary>The input test scene, worked by a scripted finger as a player works it with the mouse.</summary>
public sealed class InputTestSceneTests
{
    /// <summary>
    /// The 40 pixels of vertical movement are ignored because the rail runs horizontally on screen.
    /// The second drag asks for far more than the rail has left, so the block stops at local x =
    /// 2.75.
    /// </summary>
    [Fact]
    public void The_slider_block_follows_the_finger_and_stops_at_the_end_of_its_rail()
    {
        using var host = Open();
        var block = host.FindObject("SliderBlock")!;
        var start = Screen(block.Transform.Position);

        host.Drag(start, new Vector2(120f, 40f));
        Assert.Equal(start.X + 120f, Screen(block.Transform.Position).X, 1);
        Assert.Equal(start.Y, Screen(block.Transform.Position).Y, 1);

        host.Drag(Screen(block.Transform.Position), new Vector2(600f, 0f));
        Assert.Equal(2.75f, block.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void The_lever_arm_turns_to_stay_under_the_finger()
    {
        using var host = Open();
        var lever = host.Find<DemoLever>()!;
        var pivot = Screen(InputTestScene.LeverPivot);
        var tip = Screen(InputTestScene.LeverPivot + new Vector3(0f, 2f, 0f));
        var radius = tip.Y - pivot.Y;

        // A quarter of the way round to the right, in small steps, as a hand moves.
        host.Input.Begin(0, tip);
        host.Step();
        var finger = tip;
        for (var i = 1; i <= 10; i++)
        {
            var a = i * 3f * Mathf.Deg2Rad;
            // The angle is measured clockwise from straight up, so sine gives x and cosine gives
            // y, and angle 0 is the tip itself. Ten steps of 3 degrees end at 30.
            var next = pivot + new Vector2(MathF.Sin(a), MathF.Cos(a)) * radius;
            host.Input.Move(0, next - finger);
            finger = next;
            host.Step();
        }

        host.Input.End(0);
        host.Step();

        // Leaning right on screen is clockwise to the viewer: negative about the pivot's forward, which points away.
        Assert.Equal(-30f, lever.angle, 1);
        // Passing x before y to Atan2 measures clockwise from up, so the same lean that the lever
        // calls -30 reads as +30 here.
        var arm = Screen(lever.Transform.Position) - pivot;
        Assert.Equal(30f, MathF.Atan2(arm.X, arm.Y) * Mathf.Rad2Deg, 1);
    }

    [Fact]
    public void The_path_block_stops_at_the_bend_until_the_finger_turns_up_the_next_segment()
    {
        using var host = Open();
        var follower = host.Find<DemoPathFollower>()!;
        var block = follower.Transform;

        host.Drag(Screen(block.Position), new Vector2(400f, 0f));
        Assert.Equal(InputTestScene.PathPoints[1], block.LocalPosition);
        Assert.Equal(1, follower.segment);

        var before = Screen(block.Position);
        host.Drag(before, new Vector2(30f, 80f));
        Assert.Equal(before.X, Screen(block.Position).X, 1);
        Assert.Equal(before.Y + 80f, Screen(block.Position).Y, 1);

        // The first drag is longer than the 80 pixels climbed, so it brings the block back to the
        // bend; only then can a leftward drag take it into the first segment.
        host.Drag(Screen(block.Position), new Vector2(0f, -300f));
        host.Drag(Screen(block.Position), new Vector2(-100f, 0f));
        Assert.Equal(0, follower.segment);
        Assert.True(block.LocalPosition.X < 3f);
        Assert.Equal(0f, block.LocalPosition.Y, 4);
    }

    [Fact]
    public void Dragging_the_lever_back_and_forth_allocates_nothing_per_frame()
    {
        using var host = Open();
        var tip = Screen(InputTestScene.LeverPivot + new Vector3(0f, 2f, 0f));
        host.Input.Begin(0, tip);
        host.Step();
        // Warming up keeps first-use allocations out of the measurement. It also leaves the finger
        // 40 pixels to the right, and the measured 60 frames cancel out, so the lever must end
        // away from angle 0.
        Wave(host, 30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Wave(host, 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(0f, host.Find<DemoLever>()!.angle);

        static void Wave(HeadlessHost host, int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // Ten frames to the right, then ten back, 4 pixels each.
                host.Input.Move(0, new Vector2((i / 10 % 2 == 0 ? 4f : -4f), 0f));
                host.Step();
            }
        }
    }

    private static HeadlessHost Open()
    {
        var host = new HeadlessHost();
        // The scene has to be registered in the world before it can be loaded by name.
        InputTestScene.Register(host.World);
        host.LoadScene(InputTestScene.Name);
        host.Step();
        return host;
    }

    private static Vector2 Screen(Vector3 world)
    {
        var p = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
