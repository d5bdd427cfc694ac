/*
 * Walks part builders through their cycle on small hand-made objects. SelectItem previews an item
 * at once, CommitSelection makes the preview the chosen one, RevertItem drops a preview, Save
 * marks the choice as the one to return to, and Revert goes back to it. Selected holds the
 * committed index and CurrentlyActive the index being shown, so the two differ while a preview is
 * pending. Most cases use PartBuilderFixture, whose Shown string such as 010 tells which of its
 * three parts is visible; the material case builds its own renderers.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build;

namespace Armorer.Game.Tests.Build;

/// <summary>The preview, commit, save and revert cycle of the part builders.</summary>
public sealed class PartBuilderTests
{
    [Fact]
    public void A_preview_shows_at_once_but_only_a_commit_makes_the_builder_dirty_and_a_save_makes_it_clean()
    {
        using var f = new PartBuilderFixture();
        var b = f.Builder;
        Assert.Equal((0, 0, false), (b.Selected, b.CurrentlyActive, b.dirty));

        Assert.True(b.SelectItem("Muzzle/Hider"));
        Assert.Equal("010", f.Shown);
        // Selected is still 0 while CurrentlyActive is 1: the preview is visible but does not
        // count as a change yet.
        Assert.Equal((0, 1, false, ItemablePartBuilder.State.WaitingForCommit), (b.Selected, b.CurrentlyActive, b.dirty, b.currentState));

        b.CommitSelection();
        Assert.Equal((1, 1, true, ItemablePartBuilder.State.None), (b.Selected, b.CurrentlyActive, b.dirty, b.currentState));
        // The first commit set the state back to None, so a second one has nothing to commit and
        // throws.
        var error = Assert.Throws<InvalidOperationException>(b.CommitSelection);
        Assert.Equal(" The Current state is not in waiting for commit", error.Message);

        b.Save();
        Assert.False(b.dirty);
        // An unknown id returns false and leaves both indices alone, where a known one returns
        // true.
        Assert.False(b.SelectItem("Muzzle/Nothing"));
        Assert.Equal((1, 1), (b.Selected, b.CurrentlyActive));
    }

    [Fact]
    public void Selecting_the_previewed_item_again_calls_no_completion()
    {
        using var f = new PartBuilderFixture();
        var calls = 0;

        // Bare is already showing, so the call succeeds without doing anything and the completion
        // is skipped; callers cannot rely on it to run.
        Assert.True(f.Builder.SelectItem("Muzzle/Bare", (_, _) => calls++));

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Saving_with_a_pending_preview_rolls_the_preview_back_first()
    {
        using var f = new PartBuilderFixture();
        var b = f.Builder;
        b.SelectItem("Muzzle/Hider");
        b.CommitSelection();
        b.SelectItem("Muzzle/Silencer");

        // Item 1 is committed and 2 merely previewed, so the save must show 1 again before it
        // records the build.
        b.Save();

        Assert.Equal("010", f.Shown);
        Assert.Equal((1, 1, false), (b.Selected, b.CurrentlyActive, b.dirty));
    }

    [Fact]
    public void Reverting_goes_back_to_the_saved_item_and_a_dropped_preview_to_the_committed_one()
    {
        using var f = new PartBuilderFixture();
        var b = f.Builder;
        b.SelectItem("Muzzle/Silencer");
        b.RevertItem();
        Assert.Equal(("100", 0), (f.Shown, b.CurrentlyActive));

        b.SelectItem("Muzzle/Silencer");
        b.CommitSelection();
        // RevertItem above only dropped a preview; here item 2 is committed, so Revert has to go
        // back further, to the item that was saved or shown at the start.
        b.Revert();

        Assert.Equal("100", f.Shown);
        Assert.Equal((0, 0, false), (b.Selected, b.CurrentlyActive, b.dirty));
    }

    [Fact]
    public void With_nothing_shown_at_start_nothing_is_committed_and_a_revert_after_a_commit_hides_it_again()
    {
        // A null index equals none of 0, 1 and 2, so the fixture hides every part and the builder
        // starts without a selection.
        using var f = new PartBuilderFixture(shown: null);
        var b = f.Builder;
        Assert.Equal((null, null, false), (b.Selected, b.CurrentlyActive, b.dirty));
        // With nothing selected and nothing saved, a revert must pass without an error.
        b.Revert();

        b.SelectItem("Muzzle/Hider");
        b.CommitSelection();
        Assert.True(b.dirty);
        b.Revert();

        Assert.Equal("000", f.Shown);
        Assert.Equal((null, null, false), (b.Selected, b.CurrentlyActive, b.dirty));
    }

    [Fact]
    public void A_sub_object_item_is_named_by_its_path_below_the_gun_so_every_build_slot_shares_it()
    {
        using var f = new PartBuilderFixture();

        // The ids leave out the root's name, Gun_7_2, which differs between build slots; with it,
        // an id saved in one slot would be unknown in another.
        Assert.Equal(["Muzzle/Bare", "Muzzle/Hider", "Muzzle/Silencer"], f.Builder.BuildItems.Select(static i => i.Id));
        Assert.Equal("Hider device", f.Builder.GetItem(1).Name);
        Assert.Same(f.Builder.GetItem(2), f.Builder.GetItem("Muzzle/Silencer"));
        // The part's bare name is not enough, the whole path below the gun is needed.
        Assert.Null(f.Builder.GetItem("Silencer"));
    }

    [Fact]
    public void A_material_builder_takes_the_first_material_that_matches_the_renderer_apart_from_spaces_and_instance_marks()
    {
        using var host = new HeadlessHost();
        var gun = new GameObject("Gun");
        var stock = new GameObject("Stock");
        stock.Transform.SetParent(gun.Transform, false);
        var grip = new GameObject("Grip");
        grip.Transform.SetParent(gun.Transform, false);
        var worn = new Material("Dark Wood (Instance)");
        var renderer = stock.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = worn;
        var gripRenderer = grip.AddComponent<MeshRenderer>();
        gripRenderer.SharedMaterial = worn;
        // Worn is Dark Wood (Instance). Without spaces and the instance mark it equals both
        // DarkWood at 1 and Dark Wood at 2, so the builder starts at 1, the first match.
        Material[] materials = [new("Polymer"), new("DarkWood"), new("Dark Wood"), new("Desert")];
        var builder = stock.AddComponent<MaterialTypePartBuilder>();
        builder.meshRenderer = renderer;
        builder._buildItemMaterialTypes = [.. materials.Select(static m => new BuildItemMaterialType { _material = m })];
        builder.Init();

        Assert.Equal((1, 1), (builder.Selected, builder.CurrentlyActive));
        builder.SelectItem("Desert");
        Assert.Same(materials[3], renderer.SharedMaterial);
        // The grip was not handed to the builder; it follows because it is on the same gun and
        // wore the same material as the stock.
        Assert.Same(materials[3], gripRenderer.SharedMaterial);
        builder.RevertItem();
        // The revert puts on the listed material at index 1, not the worn instance the renderers
        // started with.
        Assert.Same(materials[1], renderer.SharedMaterial);
        Assert.Same(materials[1], gripRenderer.SharedMaterial);
    }
}
