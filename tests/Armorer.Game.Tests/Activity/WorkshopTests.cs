/*
 * Checks that the workbench sets the physics floor just below the gun, with the contact shadow
 * between the two, and that the floor is cleared when the scene is left.
 */
using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Activity;

public sealed class WorkshopTests
{
    [Fact]
    public void The_bench_lies_under_the_gun_as_the_floor_things_land_on_and_goes_with_the_scene()
    {
        using var scene = new LevelScene();
        var physics = scene.Host.World.GetSystem<PhysicsWorld>();
        // The lowest point over all the gun's meshes, so no part reaches into the bench.
        var gunBottom = scene.Gun.GetComponentsInChildren<MeshRenderer>().Min(r => r.Bounds.Min.Y);
        var bench = scene.Object("Workbench").Transform.Position;
        var shadow = scene.Object("Contact Shadow").Transform.Position;

        Assert.Equal(bench.Y, physics.FloorHeight);
        Assert.InRange(gunBottom - bench.Y, 0.05f, 0.3f);
        Assert.InRange(shadow.Y, bench.Y, gunBottom);
        Assert.InRange(shadow.X, scene.Gun.Transform.Position.X - 0.3f, scene.Gun.Transform.Position.X + 0.3f);

        scene.Host.LoadScene(GameManager.SELECTION_SCENE);
        Assert.Null(physics.FloorHeight);
    }
}
