/*
 * Checks which zoom data a gun hands out for its build, and how the hand aims with it. The tests
 * change the part builder named "Optic" and read the gun's selected data again, since a committed
 * selection or an edited condition list must show in the next read. The remaining tests step the
 * held gun in its scene, one to measure the aimed pose and one to see that a saved build is
 * restored when a gun of the same name is spawned.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Game.Build;
using Armorer.Game.Guns;
using Armorer.Game.Range;
using Xunit;

namespace Armorer.Game.Tests.Range;

public sealed class FirstPersonZoomTests
{
    [Fact]
    public void Open_sights_keep_the_crosshair_and_a_scope_zooms_further_without_it()
    {
        using var held = new HeldGun("6");
        // Read before the optic changes, so that the two sets of data can be compared afterwards.
        var open = held.Gun.SelectedGunFpsData;
        var optic = OpticBuilder(held);
        Assert.True(optic.SelectItem(ItemId(optic, "Scope")));
        optic.CommitSelection();
        var scoped = held.Gun.SelectedGunFpsData;

        Assert.True(open.OverrideZoomReticle);
        Assert.False(scoped.OverrideZoomReticle);
        Assert.True(scoped.ZoomFieldOfView < open.ZoomFieldOfView / 2f, $"{scoped.ZoomFieldOfView} against {open.ZoomFieldOfView}");
        Assert.Same(held.Hand, scoped.Hand);
    }

    [Fact]
    public void No_matching_condition_gives_the_default_and_of_two_that_match_the_first_wins()
    {
        using var held = new HeldGun("6");
        var optic = OpticBuilder(held);
        var provider = held.Gun.GetComponent<BuildBaseGunFpsDataProvider>()!;
        var first = new GunFpsData { zoomFieldOfView = 11f };
        var second = new GunFpsData { zoomFieldOfView = 22f };
        var selected = optic.SelectedItem?.Id;
        // The first entry asks for an item that is not selected and fails. The next two both ask
        // for the selected one, so list order decides and 11 comes out rather than 22.
        provider._conditionAndData =
        [
            new() { satisfyBuildStates = [new(optic, "nothing")], data = new GunFpsData { zoomFieldOfView = 33f } },
            new() { satisfyBuildStates = [new(optic, selected)], data = first },
            new() { satisfyBuildStates = [new(optic, selected)], data = second },
        ];
        Assert.Equal(11f, held.Gun.SelectedGunFpsData.ZoomFieldOfView);

        // The same state now also stands among those that must not hold, which rules this entry
        // out and lets the next one, 22, answer.
        provider._conditionAndData[1].nonSatisfyBuildStates.Add(new(optic, selected));
        Assert.Equal(22f, held.Gun.SelectedGunFpsData.ZoomFieldOfView);

        // What remains is one entry that does not match and one ruled out, so the provider falls
        // back to its default data.
        provider._conditionAndData.RemoveAt(2);
        Assert.Equal(provider._defaultData.zoomFieldOfView, held.Gun.SelectedGunFpsData.ZoomFieldOfView);
    }

    [Fact]
    public void Aimed_the_sight_point_sits_on_the_eye_looking_down_the_view()
    {
        using var held = new HeldGun("6");
        Assert.True(held.Hand.TryStartAiming());
        // The steps give the aiming movement time to finish before the pose is measured.
        held.Host.Step(40);
        var eye = held.Player._cam.Transform;
        var sight = held.Gun.MAimDetails.sightPoint!;

        Assert.True(Vector3.Distance(eye.Position, sight.Position) < 0.003f, $"{sight.Position} against {eye.Position}");
        Assert.True(QuaternionMath.Angle(eye.Rotation, sight.Rotation) < 0.5f);
        Assert.Equal(52f, held.Player.wpnCamera.FieldOfView, 2);
    }

    [Fact]
    public void A_build_saved_with_a_scope_is_held_in_the_range_zoomed_through_the_scope()
    {
        // The callback runs before the held gun exists, so it works on the clone that Spawn
        // returns and not on the fixture's Gun. Both clones share the name "Gun_6_2", which is how
        // the second finds the build the first saved.
        using var held = new HeldGun("6", "Gun_6_2", before: held =>
        {
            var built = held.Spawn("6", "Gun_6_2");
            var optic = OpticBuilder(built);
            optic.SelectItem(ItemId(optic, "Scope"));
            optic.CommitSelection();
            built.Save();
            EngineObject.DestroyImmediate(built.GameObject);
        });

        Assert.EndsWith("Scope", OpticBuilder(held.Gun).SelectedItem!.Id, StringComparison.Ordinal);
        Assert.False(held.Hand.overrideShowReticleOnZoom);
        Assert.Equal(12f, held.Hand.AimFieldOfView);
    }

    private static ItemablePartBuilder OpticBuilder(HeldGun held) => OpticBuilder(held.Gun);

    private static ItemablePartBuilder OpticBuilder(Gun gun) =>
        Array.Find(gun.GetComponentsInChildren<ItemablePartBuilder>(true), static b => b.GameObject.Name == "Optic")!;

    /// <summary>
    /// Takes the first item whose id ends with the name, and throws if there is none.
    /// </summary>
    private static string ItemId(ItemablePartBuilder builder, string name) =>
        Array.Find(builder.BuildItems, item => item.Id.EndsWith(name, StringComparison.Ordinal))!.Id;
}
