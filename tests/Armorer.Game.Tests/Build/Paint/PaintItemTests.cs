/*
 * Pins down the ids and locks of paint items, which saved unlocks depend on. An item's own id
 * wins; without one, a colour is known by its red, green and blue and a pattern by its texture's
 * name. Locks on the bare items cannot be changed, so progress goes through the per-gun items that
 * GlobalHandler makes from them, which record an unlock in PrefManagerSim under the gun's id.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Tests.Build.Paint;

/// <summary>What paint items are known by, and their locks per gun.</summary>
public sealed class PaintItemTests
{
    /// <summary>
    /// Alpha is 0.5 in every case and appears in no expected id, so two colours that differ in
    /// alpha alone share one. Whole values are written without decimals, as in B:1.
    /// </summary>
    [Theory]
    [InlineData("", 0.5f, 0.25f, 1f, "R:0.5G:0.25B:1")]
    [InlineData("", 0.1f, 0f, 0.333f, "R:0.1G:0B:0.333")]
    [InlineData("sand", 0.5f, 0.25f, 1f, "sand")]
    public void A_colour_without_an_id_is_known_by_its_components(string id, float r, float g, float b, string expected) =>
        Assert.Equal(expected, new ColorItem { _id = id, _color = new Color(r, g, b, 0.5f) }.Id);

    [Fact]
    public void A_pattern_without_an_id_is_known_by_its_texture_name_and_neither_item_lets_its_own_lock_change()
    {
        var texture = new Texture2D("Camo Tiger", 1, 1, [Color.Black]);
        var pattern = new TextureItem { _texture = texture, _preLocked = true };
        var colour = new ColorItem { _preLocked = true };

        // The assignment is accepted without an error but has no effect: Locked goes on reporting
        // the preset value.
        pattern.Locked = false;
        colour.Locked = false;

        Assert.Equal("Camo Tiger", pattern.Id);
        Assert.Equal("tiger", new TextureItem { _id = "tiger", _texture = texture }.Id);
        Assert.True(pattern.Locked);
        Assert.True(colour.Locked);
    }

    [Fact]
    public void A_pattern_bought_for_one_gun_stays_locked_on_another_and_a_free_pattern_is_free_on_every_gun()
    {
        using var host = new HeadlessHost();
        var tiger = new TextureItem { _name = "Tiger", _texture = new Texture2D("Camo Tiger", 1, 1, [Color.Black]), _preLocked = true };
        var woodland = new TextureItem { _name = "Woodland", _texture = new Texture2D("Camo Woodland", 1, 1, [Color.Black]) };
        ITextureItem[] patterns = [tiger, woodland];
        var onFirst = GlobalHandler.GetTextureItemWithProgressForGun(patterns, Gun("1"))!;
        var onSecond = GlobalHandler.GetTextureItemWithProgressForGun(patterns, Gun("2"))!;

        // Unlocking through the first gun's item must not touch the shared tiger item, or the
        // second gun would see it unlocked too.
        onFirst[0].Locked = false;

        Assert.Equal((false, true), (onFirst[0].Locked, onSecond[0].Locked));
        // The key is the gun's id, a C and the item's id, here the texture name because the tiger
        // has no id of its own.
        Assert.False(PrefManagerSim.IsLocked("1CCamo Tiger"));
        Assert.True(PrefManagerSim.IsLocked("2CCamo Tiger"));
        Assert.Equal((false, false), (onFirst[1].Locked, onSecond[1].Locked));
        // Without a gun, or without a list, the result is null and not an empty array, so callers
        // have to check for it.
        Assert.Null(GlobalHandler.GetTextureItemWithProgressForGun(patterns, null));
        Assert.Null(GlobalHandler.GetColorItemWithProgressForGun(null, Gun("1")));
    }

    private static GunDetails Gun(string id) => new() { _id = id };
}
