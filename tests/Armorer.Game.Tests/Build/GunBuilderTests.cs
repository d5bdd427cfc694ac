/*
 * Spawns a catalogue gun by id, lets it initialise in a stepped scene, and compares the builders
 * it ends up with against the part and material regions on its objects. It then commits a
 * different item on every region's builder and reverts through the gun's own builder, to show that
 * one call undoes them together. The ids come from CatalogueGunTests, so a gun added there is
 * covered here too.
 */
using Armorer.Game.Build;
using Armorer.Game.Guns;
using Armorer.Game.Tests.Guns;

namespace Armorer.Game.Tests.Build;

/// <summary>The builders every catalogue gun comes with.</summary>
public sealed class GunBuilderTests
{
    public static TheoryData<string> Ids => CatalogueGunTests.Ids;

    [Theory]
    [MemberData(nameof(Ids))]
    public void Every_region_has_a_builder_with_its_place_and_view_and_the_gun_reverts_them_as_a_whole(string id)
    {
        using var scene = new GunPartScene();
        var gun = CatalogueGunTests.Spawn(id);
        gun.Init();
        // Init does not finish the work by itself; the builders are read after the host has
        // stepped the gun to Initialized.
        scene.Host.StepUntil(() => gun.Initialized);
        var builder = gun.Builder!;

        var regions = gun.GetComponentsInChildren<PartRegion>(true).Length + gun.GetComponentsInChildren<MaterialRegion>(true).Length;
        Assert.True(builder.Initialized);
        Assert.Equal(regions, builder.PartBuilders.OfType<ItemablePartBuilder>().Count());
        Assert.Single(builder.PartBuilders.OfType<MaterialTypePartBuilder>());
        // The camouflage finish brings its paint along, a builder without a button of its own.
        Assert.Single(builder.PartBuilders.OfType<MaterialBuilder>());
        foreach (var part in builder.PartBuilders.OfType<ItemablePartBuilder>())
        {
            var details = builder.GetUIDetailsForPartBuilder(part);
            Assert.Same(part, details.partBuilder);
            Assert.NotNull(details.targetTransform);
            Assert.NotNull(details.DefaultCameraPoint);
            Assert.Equal(0, part.Selected);
        }

        var parts = builder.PartBuilders.OfType<ItemablePartBuilder>().ToArray();
        foreach (var part in parts)
        {
            // Item 1 differs from the starting item 0, so each commit is a real change; a region
            // with a single item could not run this.
            part.SelectItem(part.GetItem(1).Id);
            part.CommitSelection();
        }

        Assert.True(builder.dirty);
        builder.Revert();
        Assert.False(builder.dirty);
        Assert.All(parts, static part => Assert.Equal((0, 0), (part.Selected, part.CurrentlyActive)));
        // The builders' indices could be reset while the old part still showed, so the regions are
        // asked as well.
        Assert.All(gun.GetComponentsInChildren<PartRegion>(true), static region => Assert.Same(region.Alternatives[0], region.Active));
    }
}
