/*
 * Checks the hole a BulletHoleDamagable spawns when Damage is called. Surface builds a plate under
 * a parent assembly and gives it a template with a one-second Effect. The tests call Damage, step
 * the host so that the result can be seen, and then look among the assembly's children.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class BulletHoleTests
{
    [Fact]
    public void A_hit_leaves_a_hole_on_the_surface_facing_out_until_its_lifetime_ends()
    {
        using var host = new HeadlessHost();
        var (surface, assembly) = Surface();
        var normal = new Vector3(0f, 0f, -1f);

        surface.Damage(surface.Transform, new DamageData(new Vector3(1f, 2f, 5f), normal));
        host.Step();

        // The hole is a sibling of the plate, under the assembly, not a child of the plate that
        // was hit.
        var hole = Assert.Single(assembly.Transform.Children, c => c.GetComponent<Effect>() is not null);
        Assert.True(hole.GameObject.ActiveSelf);
        // The hole is lifted 0.02 along the normal: 5 + 0.02 × −1 = 4.98.
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 4.98f), hole.Position) < 1e-5f);
        Assert.True(Vector3.Distance(normal, hole.Forward) < 1e-5f);

        host.StepSeconds(0.9f);
        // The variable still holds its reference, so these comparisons rely on a destroyed object
        // comparing equal to null. The checks fall on either side of the one-second lifetime.
        Assert.False(hole == null);
        host.StepSeconds(0.2f);
        Assert.True(hole == null);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void A_hit_missing_its_point_or_its_normal_leaves_no_hole(bool hasPoint, bool hasNormal)
    {
        using var host = new HeadlessHost();
        var (surface, assembly) = Surface();

        surface.Damage(surface.Transform, new DamageData(hasPoint ? Vector3.Zero : null, hasNormal ? Vector3.UnitY : null));
        host.Step();

        // The single child left is the plate itself.
        Assert.Single(assembly.Transform.Children);
        Assert.Null(host.Find<Effect>());
    }

    /// <summary>A hit surface inside an assembly, with an inactive hole template that lives one second.</summary>
    private static (BulletHoleDamagable Surface, GameObject Assembly) Surface()
    {
        var assembly = new GameObject("Target");
        var plate = new GameObject("Plate");
        plate.Transform.SetParent(assembly.Transform);
        var surface = plate.AddComponent<BulletHoleDamagable>();
        surface._holeEffect = new Template("Hole", static () =>
        {
            var go = new GameObject("Hole");
            go.AddComponent<Effect>()._lifeTime = 1f;
            go.SetActive(false);
            return go;
        });
        return (surface, assembly);
    }
}
