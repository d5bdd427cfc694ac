/*
 * Checks how BulletHoles limits and reuses its holes. With room for three, the test places four on
 * two surfaces, destroys one surface and places two more, comparing the count and positions as it
 * goes. Holes are found in the world by the name their clones get from the template.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Range;

namespace Armorer.Game.Tests.Range;

public sealed class BulletHolesTests
{
    [Fact]
    public void Holes_stay_where_they_struck_up_to_the_most_kept_then_the_oldest_moves_to_the_newest_hit()
    {
        using var host = new HeadlessHost();
        var holes = new GameObject("Bullet Holes").AddComponent<BulletHoles>();
        holes._holeTemplate = new Template("Hole", static () => new GameObject("Hole"));
        holes._maxHoles = 3;
        var wall = new GameObject("Wall").Transform;
        var board = new GameObject("Board").Transform;
        host.Step();

        holes.Place(new Vector3(0f, 1f, 5f), -Vector3.UnitZ, wall);
        holes.Place(new Vector3(1f, 1f, 5f), -Vector3.UnitZ, board);
        holes.Place(new Vector3(2f, 1f, 5f), -Vector3.UnitZ, wall);
        // The fourth hit exceeds the limit, so the hole at x = 0 moves to x = 3 and leaves 1, 2
        // and 3.
        holes.Place(new Vector3(3f, 1f, 5f), -Vector3.UnitZ, wall);

        Assert.Equal(3, holes.Count);
        var placed = host.World.FindObjectsOfType<Transform>().Where(t => t.Name == "Hole(Clone)").Select(t => t.Position.X).Order();
        Assert.Equal([1f, 2f, 3f], placed.Select(x => MathF.Round(x)));

        // A hole goes with the target it was on; the next hit makes a new one in its place.
        EngineObject.Destroy(board.GameObject);
        host.Step();
        Assert.Equal(2, holes.Count);
        holes.Place(new Vector3(4f, 1f, 5f), -Vector3.UnitZ, wall);
        // The first of these hits fills the free place, 2 to 3; the second is at the limit again
        // and must reuse a hole.
        holes.Place(new Vector3(5f, 1f, 5f), -Vector3.UnitZ, wall);
        Assert.Equal(3, holes.Count);
    }
}
