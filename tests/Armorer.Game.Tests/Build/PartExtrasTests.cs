/*
 * Checks guns whose rail carries the optic region and whose handguard carries the underbarrel
 * region. The first test drives the build panel by taps in a full level scene and compares the
 * part buttons on show before, during and after a preview. The other two spawn gun "0" directly,
 * step until it is initialised, and then work on its regions: one follows the sight point as the
 * rail goes off and on, the other saves a gun and loads it into a second one of the same name.
 */
using Armorer.Game.Build;
using Armorer.Game.Guns;
using Armorer.Game.Tests.Activity;
using Armorer.Game.Tests.Frame;
using Armorer.Game.Tests.Guns;

namespace Armorer.Game.Tests.Build;

/// <summary>Parts that carry other parts: a rail the optics, a railed handguard the underbarrel parts.</summary>
public sealed class PartExtrasTests
{
    /// <summary>
    /// Asks the panel for the button of each part builder and drops those that have none or whose
    /// button is hidden. The names come back sorted, so comparisons do not depend on the order of
    /// the builders.
    /// </summary>
    private static string[] PartButtons(LevelScene scene)
    {
        var panel = scene.UI.BuildPanelScript;
        return [.. scene.Gun.Builder!.PartBuilders
            .Select(panel.ButtonOf)
            .Where(static b => b is not null && b.GameObject.ActiveSelf)
            .Select(static b => b!.GameObject.Name)
            .Order()];
    }

    /// <summary>
    /// Inactive regions are searched too, since a carried region that has left the gun must still
    /// be found for its ActiveSelf to be checked.
    /// </summary>
    private static Engine.GameObject Region(LevelScene scene, string id) =>
        scene.Gun.GetComponentsInChildren<PartRegion>(true).Single(r => r.Id == id).GameObject;

    private static void Tap(LevelScene scene, string name)
    {
        scene.Tap(name);
        scene.Host.Step(40);
    }

    [Fact]
    public void A_carrying_part_shows_exactly_its_regions_buttons_while_it_is_on_and_none_once_swapped_out()
    {
        using var scene = new LevelScene();
        Tap(scene, "BuildButton");
        var top = PartButtons(scene);
        Assert.Contains("PartButton_Rail", top);
        Assert.Contains("PartButton_Handguard", top);
        Assert.DoesNotContain("PartButton_Optic", top);
        Assert.DoesNotContain("PartButton_Underbarrel", top);

        // Both pairs run in one scene, so each pass has to end on the top list it began with: the
        // second carrier's button is only there to tap once the first has been backed out of.
        foreach (var (carrier, carried) in new[] { ("Rail", "Optic"), ("Handguard", "Underbarrel") })
        {
            Tap(scene, "PartButton_" + carrier);
            Assert.Equal(["PartButton_" + carried], PartButtons(scene));

            // The last tile is the bare one: previewed, the carried region leaves the gun with its button.
            var panel = scene.UI.BuildPanelScript.currentlyActiveScrollPanel!;
            scene.Host.Tap(BuildPanelTests.CentreOf(((BuildPartTileUI)panel.uiTilesList[^1]).button));
            scene.Host.Step(120);
            Assert.Empty(PartButtons(scene));
            Assert.False(Region(scene, carried).ActiveSelf);

            Tap(scene, "BackButton");
            // Only a preview was made, so going back refits the carrier and brings the carried
            // region with it.
            Assert.True(Region(scene, carried).ActiveSelf);
            Assert.Equal(top, PartButtons(scene));
        }
    }

    [Fact]
    public void Taking_the_rail_off_aims_over_the_guns_own_sights_and_putting_it_back_aims_through_the_optic_again()
    {
        using var scene = new GunPartScene();
        var gun = CatalogueGunTests.Spawn("0");
        scene.Step();
        gun.Init();
        scene.Host.StepUntil(() => gun.Initialized);
        var regions = gun.GetComponentsInChildren<PartRegion>(true);
        var optics = regions.Single(static r => r.Id == "Optic");
        var rail = regions.Single(static r => r.Id == "Rail");
        // Taken before any optic is selected, so it is the gun's own sight point and serves as the
        // reference once the rail is gone.
        var own = gun.MAimDetails.sightPoint;
        var dot = optics.Alternatives.Single(static a => a.Id == "RedDot");

        optics.Select(dot);
        rail.Select(rail.Alternatives.Single(static a => a.Id == "NoRail"));
        Assert.False(optics.GameObject.ActiveSelf);
        Assert.Same(own, gun.MAimDetails.sightPoint);
        // RedDot is still the choice of the hidden region here, so its accuracy must drop out of
        // the stats because the region is off, not because the choice was cleared.
        Assert.DoesNotContain(gun.Builder!.Stats, static s => s.type == StatsType.Accuracy && s.value > 50f);

        // The optic is not selected again: its sight point returns from the choice the region kept
        // while it was hidden.
        rail.Select(rail.Alternatives[0]);
        Assert.True(optics.GameObject.ActiveSelf);
        Assert.Same(dot.SightPoint, gun.MAimDetails.sightPoint);
    }

    [Fact]
    public void A_build_saved_before_the_rails_keeps_its_sight_and_grip()
    {
        using var scene = new GunPartScene();
        FrameFixtures.Catalogue();
        var old = CatalogueGunTests.Spawn("0");
        // The object's name is the key a build is stored under. The second gun takes the same name
        // before its Init, which is when the stored build is read.
        old.GameObject.Name = "Gun_0_1";
        old.Init();
        scene.Host.StepUntil(() => old.Initialized);
        var regions = old.GetComponentsInChildren<PartRegion>(true);
        regions.Single(static r => r.Id == "Optic").Select(regions.Single(static r => r.Id == "Optic").Alternatives.Single(static a => a.Id == "Scope"));
        regions.Single(static r => r.Id == "Underbarrel").Select(regions.Single(static r => r.Id == "Underbarrel").Alternatives.Single(static a => a.Id == "VerticalGrip"));
        // Stored as a build of the days before rails: no node of either carrying region.
        foreach (var carrier in regions.Where(static r => r.Id is "Rail" or "Handguard"))
            carrier.GameObject.Name += "Unknown";
        old.Save();

        var loaded = CatalogueGunTests.Spawn("0");
        loaded.GameObject.Name = "Gun_0_1";
        loaded.Init();
        scene.Host.StepUntil(() => loaded.Initialized);

        // Looked up with inactive regions included; the ActiveInHierarchy checks below then prove
        // that the carriers above the optic and the grip are on as well.
        var now = loaded.GetComponentsInChildren<PartRegion>(true).ToDictionary(static r => r.Id);
        Assert.Equal("Scope", now["Optic"].Active!.Id);
        Assert.Equal("VerticalGrip", now["Underbarrel"].Active!.Id);
        Assert.True(now["Optic"].GameObject.ActiveInHierarchy);
        Assert.True(now["Underbarrel"].GameObject.ActiveInHierarchy);
        // Neither carrier has a matching stored node, so both must come up with the alternative
        // that can hold the restored part.
        Assert.Equal("TopRail", now["Rail"].Active!.Id);
        Assert.Equal("RailedHandguard", now["Handguard"].Active!.Id);
        // Filling in the carriers must not count as an unsaved change.
        Assert.False(loaded.Builder!.dirty);
    }
}
