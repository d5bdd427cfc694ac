/*
 * Loads the real shooting range and casts rays from the main camera's position over a grid of
 * directions, to prove that the hall closes the shooter in. Each ray must hit something, within
 * the room's bounds, on the default layer.
 */
using System.Numerics;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Content.Scenes.ShootingRange;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Xunit;

namespace Armorer.Game.Tests.Range;

public sealed class RangeHallTests
{
    /// <summary>The look a player can reach: every shot from there must land on the hall, never fly out of it.</summary>
    [Fact]
    public void Every_shot_the_shooter_can_aim_stops_on_the_hall()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.World);
        RunWideObjects.Start(host.World);
        host.LoadScene(ShootingRangeScene.Name);
        host.Step();
        var eye = Camera.Main!.Transform.Position;
        // The margin of 0.3 on every side keeps hits on the walls, floor and ceiling inside the
        // box.
        var room = Bounds.FromMinMax(
            new Vector3(-RangeDimensions.HalfWidth - 0.3f, -0.3f, RangeDimensions.RearWall - 0.3f),
            new Vector3(RangeDimensions.HalfWidth + 0.3f, RangeDimensions.Height + 0.3f, RangeDimensions.BackWall + 0.3f));
        // 25 yaws by 13 pitches make 325 rays. The step of 7.5 is exact in floating point, so both
        // end angles are tested.
        for (var yaw = -90f; yaw <= 90f; yaw += 7.5f)
        {
            for (var pitch = -45f; pitch <= 45f; pitch += 7.5f)
            {
                var direction = Vector3.Transform(Vector3.UnitZ, QuaternionMath.Euler(pitch, yaw, 0f));
                Assert.True(Physics.Raycast(new Ray(eye, direction), out var hit, float.PositiveInfinity, 513), $"a shot at yaw {yaw}, pitch {pitch} left the hall");
                Assert.True(room.Contains(hit.Point), $"a shot at yaw {yaw}, pitch {pitch} stopped outside the hall at {hit.Point}");
                Assert.Equal(Layers.Default, hit.Collider!.GameObject.Layer);
            }
        }
    }
}
