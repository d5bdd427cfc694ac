/*
 * Switches the x-ray view of one spawned gun on and then off, and compares every mesh renderer's
 * active material with the one recorded beforehand. The record is keyed by renderer and compared
 * by reference, so an equal copy of a material would not pass as the one given back.
 */
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

/// <summary>The x-ray view turns the shell to glass, leaves the mechanism solid, and gives every material back.</summary>
public sealed class XRayViewTests
{
    [Fact]
    public void On_the_shell_is_glass_and_the_mechanism_solid_and_shown_and_off_every_renderer_has_its_own_material_again()
    {
        using var scene = new GunPartScene();
        var gun = CatalogueGunTests.Spawn(Smg.Definition.Id);
        scene.Step();
        var view = gun.GetComponent<XRayView>()!;
        var internals = gun.GetComponent<GunInternals>()!;
        // Inactive objects are taken in too, since the inner parts stay switched off until the
        // view is on.
        var all = gun.GetComponentsInChildren<MeshRenderer>(true);
        // A renderer with a copy of its own (a part painted alone) gets that very copy back.
        var painted = gun.GetComponentsInChildren<MeshRenderer>().First(static r => r.Transform.Parent!.GameObject.Name == "Stock");
        // Read before the snapshot below, so that the snapshot already holds this copy as the
        // active material; the last two asserts need both to agree.
        var own = painted.Material;
        var before = all.ToDictionary(static r => r, static r => r.ActiveMaterial);
        Assert.All(internals.Parts, static p => Assert.False(p.ActiveSelf));

        view.On = true;

        Assert.All(internals.Parts, static p => Assert.True(p.ActiveSelf));
        Assert.True(view.ShellCount > 0);
        foreach (var renderer in all)
        {
            var solid = view.IsSolid(renderer);
            // The material is swapped exactly when the renderer is neither solid nor transparent
            // already; a transparent shell part keeps the one it had.
            Assert.Equal(!solid && !before[renderer]!.Transparent, !ReferenceEquals(before[renderer], renderer.ActiveMaterial));
            if (!solid && !before[renderer]!.Transparent)
                Assert.True(renderer.ActiveMaterial!.Transparent && renderer.ActiveMaterial.BackFaces);
        }

        Assert.True(view.IsSolid(gun.MTriggerHolder.GetComponentInChildren<MeshRenderer>()!));
        Assert.All(internals.Stack!.Rounds[0].GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(view.IsSolid(r)));
        Assert.All(internals.Stack.top!.GetComponentsInChildren<MeshRenderer>(true), r => Assert.True(view.IsSolid(r)));
        Assert.False(view.IsSolid(gun.GetComponentsInChildren<MeshRenderer>().First(static r => r.Transform.Parent!.GameObject.Name == "Body")));

        view.On = false;

        Assert.All(internals.Parts, static p => Assert.False(p.ActiveSelf));
        Assert.Equal(0, view.ShellCount);
        Assert.All(all, r => Assert.Same(before[r], r.ActiveMaterial));
        Assert.Same(own, painted.ActiveMaterial);
    }
}
