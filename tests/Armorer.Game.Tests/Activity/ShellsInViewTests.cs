using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Activity;

public sealed class ShellsInViewTests
{
    /// <summary>
    /// The guns that throw their own shells on FIRE; the pistol's close-up sees the bench only
    /// beyond the gun, so it is the case that catches a throw towards the camera.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("4")]
    [InlineData("6")]
    public void Spent_shells_come_to_rest_on_the_bench_inside_the_side_view(string gun)
    {
        using var scene = new LevelScene(before: () => PrefManagerSim.SetSelectedGun(gun));
        scene.Ready();
        var bullets = new HashSet<Bullet>(scene.Host.World.FindObjectsOfType<Bullet>());
        for (var i = 0; i < 3 && scene.Gun.CanShoot; i++)
        {
            scene.Tap("FireButton");
            scene.Host.Step(40);
        }

        scene.Host.Step(120);
        var thrown = scene.Host.World.GetSystem<ThrownCartridges>();
        Assert.True(thrown.LyingCount > 0, "nothing was thrown to lie");
        var view = scene.Camera.GetComponent<Camera>()!;
        var floor = scene.Host.World.GetSystem<PhysicsWorld>().FloorHeight!.Value;
        foreach (var shell in scene.Host.World.FindObjectsOfType<Bullet>())
        {
            if (bullets.Contains(shell) || shell.Transform.Parent != null)
                continue;
            var p = view.WorldToScreenPoint(shell.Transform.Position);
            Assert.InRange(shell.Transform.Position.Y, floor, floor + 0.03f);
            Assert.True(p.Z > 0f && p.X is > 0f and < 1280f && p.Y is > 0f and < 720f, $"a shell lies out of the picture, at {p}");
        }
    }
}
