/*
 * Fires a gun held in first person at box probes placed relative to the player's camera, then
 * reads what reached them. Each probe keeps the damage it receives in a list, so a shot is checked
 * by the length of that list and by the recorded point and normal. The first shot goes straight
 * ahead, and the second is turned toward a probe that stands behind a wall.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Guns;
using Armorer.Game.Range;
using Xunit;

namespace Armorer.Game.Tests.Range;

public sealed class FirstPersonHitTests
{
    [Fact]
    public void A_shot_lands_on_the_target_in_the_middle_of_the_view_with_its_point_and_normal_and_not_on_one_behind_a_wall()
    {
        using var held = new HeldGun("2");
        var eye = held.Player._cam.Transform;
        var target = Probe("Target", eye.Position + eye.Forward * 10f, (int)Layer.Target);
        var hidden = Probe("Hidden", eye.Position + eye.Forward * 10f + eye.Right * 3f, (int)Layer.Target);
        var wall = new GameObject("Wall");
        // Half the hidden probe's offset (5 of 10 ahead, 1.5 of 3 aside) puts the wall on the line
        // to it, while the straight line ahead stays clear.
        wall.Transform.Position = eye.Position + eye.Forward * 5f + eye.Right * 1.5f;
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 3f, 0.2f);
        held.Host.Step();

        held.PastFireInterval();
        held.Fps.StartAttacking();
        held.Fps.StopAttacking();
        Assert.Single(target.Hits);
        var hit = target.Hits[0];
        Assert.Equal(-1f, hit.Normal!.Value.Z, 3);
        Assert.Equal(target.Transform.Position.Z - 0.5f, hit.DamagePoint!.Value.Z, 3);

        held.Player.Controller.DragPanel = null;
        // About 16.7 degrees, the bearing of a point 3 aside and 10 ahead.
        held.Player.Controller.Yaw += MathF.Atan2(3f, 10f) * Mathf.Rad2Deg;
        held.PastFireInterval();
        held.Fps.StartAttacking();
        held.Fps.StopAttacking();
        Assert.Single(target.Hits);
        Assert.Empty(hidden.Hits);
    }

    private static DamageProbe Probe(string name, Vector3 at, int layer)
    {
        var box = new GameObject(name) { Layer = layer };
        box.Transform.Position = at;
        box.AddComponent<BoxCollider>().Size = Vector3.One;
        return box.AddComponent<DamageProbe>();
    }

    private sealed class DamageProbe : Behaviour, IDamagable
    {
        public List<DamageData> Hits { get; } = [];

        public void Damage(Transform parent, DamageData damage) => Hits.Add(damage);
    }
}
