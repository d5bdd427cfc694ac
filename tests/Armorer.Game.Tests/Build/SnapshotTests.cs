/*
 * Checks how an object tree is turned into JSON under the name of its root and put back on a tree
 * of that name. The constructor sets up the catalogue with the factories for camouflage and sprite
 * parts and registers the resources that stored names are resolved against. Tests build a tree
 * with Tree or Child, attach a SaveAndRestore through Saver, and call Init to restore or Save to
 * store. Several write the stored text by hand to try broken, duplicate or partial data. The later
 * tests cover the broadcast that makes savers store themselves, Refresh, and the lookup of
 * sprites.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Tests.Frame;

namespace Armorer.Game.Tests.Build;

/// <summary>The snapshot of an object tree: what is stored, exactly, and how it is put back.</summary>
public sealed class SnapshotTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the textures below are
    /// created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Texture2D _woodland = new("Woodland", 4, 4);
    private readonly Texture2D _icons = new("Icons", 8, 8);

    public SnapshotTests()
    {
        FrameFixtures.Catalogue(factories: [new CamoSavePartFactory(), new SpriteSavePartFactory()]);
        // Registered with white tints, unlike the brown of the tree's paint, so a test can tell
        // the shared material from a restored copy.
        Resources.Register("Desert Tan", Camo("Desert Tan", Color.White));
        Resources.Register("Gun Metal", new Material("Gun Metal"));
        Resources.Register("Woodland", _woodland);
        Resources.Register("Star", new Sprite("Star", _icons, new Rect(0, 0, 4, 4)));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives each saved colour property the same tint and clears the pattern, so a test sees a
    /// difference only where it sets one.
    /// </summary>
    private static Material Camo(string name, Color tint)
    {
        var material = new Material(name, ShadingModel.Camouflage);
        foreach (var property in MaterialSavePart.COLORS)
            material.SetColor(property, tint);
        material.SetTexture(Material.CamoPatternMap, null);
        return material;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    /// <summary>A gun-like tree: a painted stock, a badge cut from an atlas, a hidden barrel, a muzzle flash.</summary>
    private GameObject Tree(string name)
    {
        var root = new GameObject(name);
        var stock = Child(root, "Stock");
        // The "(Instance)" suffix and the space must not reach the stored name: this paint is
        // stored as "DesertTan" and found again as the resource "Desert Tan".
        var paint = Camo("Desert Tan (Instance)", new Color(0.5f, 0.25f, 0f));
        // One tint differs from the other three, so colours stored under the wrong property would
        // show.
        paint.SetColor(Material.CamoBlackTint, new Color(0f, 0f, 0f, 1f));
        paint.SetTexture(Material.CamoPatternMap, _woodland);
        stock.AddComponent<MeshRenderer>().SharedMaterial = paint;
        // A sprite object of its own with the name and atlas of the registered one; a restore has
        // to resolve those two names, not this reference.
        Child(root, "Badge").AddComponent<Image>().Sprite = new Sprite("Star", _icons, new Rect(0, 0, 4, 4));
        Child(root, "Barrel").SetActive(false);
        Child(root, "Flash");
        return root;
    }

    /// <summary>
    /// The ignored names are set right after the component is added, and so before the test calls
    /// Init or Save, which read them.
    /// </summary>
    private static SaveAndRestore Saver(GameObject root, params string[] ignore)
    {
        var saver = root.AddComponent<SaveAndRestore>();
        saver.ignoreNames = ignore;
        return saver;
    }

    [Fact]
    public void A_saved_tree_is_stored_under_its_name_exactly_so()
    {
        var saver = Saver(Tree("Gun_7_2"), "FLASH");
        // With nothing stored, Init must not write anything; only Save does.
        saver.Init();
        Assert.False(PrefManagerSim.HasSaveObject("Gun_7_2"));

        saver.Save();

        // The whole text is compared, so a change to field names, field order, child order or
        // number format fails here. Flash is missing because "FLASH" is ignored regardless of
        // case, while the hidden Barrel is kept with isEnabled false.
        Assert.Equal(
            "{\"name\":\"Gun_7_2\",\"isEnabled\":true,\"childs\":["
            + "{\"name\":\"Stock\",\"isEnabled\":true,\"childs\":[],\"spriteSaveParts\":[],\"materialSaveParts\":[{\"materialName\":\"DesertTan\",\"propertyAndColors\":["
            + "{\"name\":\"_CamoBlackTint\",\"color\":{\"r\":0,\"g\":0,\"b\":0,\"a\":1}},"
            + "{\"name\":\"_CamoRedTint\",\"color\":{\"r\":0.5,\"g\":0.25,\"b\":0,\"a\":1}},"
            + "{\"name\":\"_CamoGreenTint\",\"color\":{\"r\":0.5,\"g\":0.25,\"b\":0,\"a\":1}},"
            + "{\"name\":\"_CamoBlueTint\",\"color\":{\"r\":0.5,\"g\":0.25,\"b\":0,\"a\":1}}],"
            + "\"propertyAndTextures\":[{\"name\":\"_CamoPatternMap\",\"textureName\":\"Woodland\"}]}]},"
            + "{\"name\":\"Badge\",\"isEnabled\":true,\"childs\":[],\"spriteSaveParts\":[{\"spriteName\":\"Star\",\"isPacked\":true,\"texAtlasName\":\"Icons\"}],\"materialSaveParts\":[]},"
            + "{\"name\":\"Barrel\",\"isEnabled\":false,\"childs\":[],\"spriteSaveParts\":[],\"materialSaveParts\":[]}],"
            + "\"spriteSaveParts\":[],\"materialSaveParts\":[]}",
            Prefs.GetString("save_objectGun_7_2"));
    }

    [Fact]
    public void A_stored_build_comes_back_on_a_fresh_tree_of_that_name()
    {
        Saver(Tree("Gun_7_2")).Save();

        // The fresh tree starts out different in each respect checked: another material, no sprite
        // and a visible barrel. What the assertions find can only come from the restore.
        var fresh = new GameObject("Gun_7_2");
        var stock = Child(fresh, "Stock");
        var renderer = stock.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material("Polymer");
        var badge = Child(fresh, "Badge").AddComponent<Image>();
        var barrel = Child(fresh, "Barrel");
        Saver(fresh).Init();

        Assert.False(barrel.ActiveSelf);
        Assert.Same(ResourceManagerBuild.GetSprite("Star", "Icons"), badge.Sprite);
        var restored = renderer.SharedMaterial!;
        Assert.Equal("Desert Tan", restored.Name);
        Assert.Equal(new Color(0.5f, 0.25f, 0f), restored.GetColor(Material.CamoRedTint));
        Assert.Same(_woodland, restored.GetTexture(Material.CamoPatternMap));
        // The named material itself keeps its tints: the restored tree paints its own copy.
        Assert.Equal(Color.White, Resources.Load<Material>("Desert Tan")!.GetColor(Material.CamoRedTint));
    }

    [Fact]
    public void Ignored_names_are_left_out_in_any_case_but_restore_skips_only_the_exact_name()
    {
        var saver = Saver(Tree("Gun_7_2"), "barrel");
        saver.Save();
        Assert.DoesNotContain("Barrel", Prefs.GetString("save_objectGun_7_2"), StringComparison.Ordinal);

        // Written by hand with only names and flags, so it also shows that the lists of a node may
        // be absent.
        Prefs.SetString("save_objectGun_1_0", "{\"name\":\"Gun_1_0\",\"isEnabled\":true,\"childs\":[{\"name\":\"Barrel\",\"isEnabled\":false},{\"name\":\"Flash\",\"isEnabled\":false}]}");
        var fresh = new GameObject("Gun_1_0");
        var barrel = Child(fresh, "Barrel");
        var flash = Child(fresh, "Flash");
        // On restore "barrel" does not match "Barrel", so the barrel is switched off as stored.
        // "Flash" matches exactly and stays on although the stored flag is false.
        Saver(fresh, "barrel", "Flash").Init();

        Assert.False(barrel.ActiveSelf);
        Assert.True(flash.ActiveSelf);
    }

    [Fact]
    public void Unmatched_names_duplicates_and_unknown_resources_restore_only_what_matches()
    {
        // One entry per case: a parent missing from the tree along with its child, two entries of
        // one name, an unknown material, an empty texture name, and a sprite that is not
        // registered.
        Prefs.SetString("save_objectGun_1_0",
            "{\"name\":\"Gun_1_0\",\"isEnabled\":true,\"childs\":["
            + "{\"name\":\"Gone\",\"isEnabled\":false,\"childs\":[{\"name\":\"Sight\",\"isEnabled\":false}]},"
            + "{\"name\":\"Sight\",\"isEnabled\":false},{\"name\":\"Sight\",\"isEnabled\":true},"
            + "{\"name\":\"Grip\",\"isEnabled\":true,\"materialSaveParts\":[{\"materialName\":\"NoSuchPaint\"}]},"
            + "{\"name\":\"Stock\",\"isEnabled\":true,\"materialSaveParts\":[{\"materialName\":\"DesertTan\",\"propertyAndTextures\":[{\"name\":\"_CamoPatternMap\",\"textureName\":\"\"}]}]},"
            + "{\"name\":\"Badge\",\"isEnabled\":true,\"spriteSaveParts\":[{\"spriteName\":\"Moon\",\"isPacked\":false,\"texAtlasName\":\"\"}]}]}");
        var fresh = new GameObject("Gun_1_0");
        var first = Child(fresh, "Sight");
        var second = Child(fresh, "Sight");
        var grip = Child(fresh, "Grip").AddComponent<MeshRenderer>();
        var own = new Material("Rubber");
        grip.SharedMaterial = own;
        var stock = Child(fresh, "Stock").AddComponent<MeshRenderer>();
        var badge = Child(fresh, "Badge").AddComponent<Image>();
        var star = Resources.Load<Sprite>("Star");
        badge.Sprite = star;
        var patterned = Resources.Load<Material>("Desert Tan")!;
        // The shared material gets a pattern before Init makes its copy. The null pattern checked
        // below therefore proves that an empty texture name clears the texture and is not passed
        // over.
        patterned.SetTexture(Material.CamoPatternMap, _woodland);

        var saver = Saver(fresh);
        saver.Init();

        // The second stored "Sight" lands on the first child of that name too, last word winning.
        Assert.True(first.ActiveSelf);
        // The second child is never switched off: both stored entries go to the first child, which
        // ends up on because the later entry says true.
        Assert.True(second.ActiveSelf);
        // Names that resolve to nothing leave the object's present material and sprite in place,
        // rather than clearing them.
        Assert.Same(own, grip.SharedMaterial);
        Assert.Same(star, badge.Sprite);
        Assert.Null(stock.SharedMaterial!.GetTexture(Material.CamoPatternMap));
        Assert.Equal("Gun_1_0/Sight", saver.pathVSaveDictionary["Gun_1_0/Sight"].fullPath);
        // The dictionary keeps the first of two entries with one path, hence false here, although
        // the later entry decided the state of the object.
        Assert.False(saver.pathVSaveDictionary["Gun_1_0/Sight"].isEnabled);
    }

    /// <summary>
    /// The rows are a text cut short, a string where a bool belongs, an array as the root, a bare
    /// null, and a number in place of a colour object deep in the tree. One bad value makes the
    /// whole snapshot count as absent; its good parts are not used.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"Gun_1_0\",\"childs\":[")]
    [InlineData("{\"name\":\"Gun_1_0\",\"childs\":[{\"name\":\"Barrel\",\"isEnabled\":\"no\"}]}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"name\":\"Gun_1_0\",\"childs\":[{\"name\":\"Barrel\",\"materialSaveParts\":[{\"propertyAndColors\":[{\"color\":7}]}]}]}")]
    public void A_broken_snapshot_loads_as_none_and_stays_stored(string broken)
    {
        Prefs.SetString("save_objectGun_1_0", broken);
        Prefs.SetString("save_gun_builds1", "{\"gunBuilds\":[]}");
        var fresh = new GameObject("Gun_1_0");
        var barrel = Child(fresh, "Barrel");

        var saver = Saver(fresh);
        saver.Init();

        Assert.True(saver.Initialized);
        Assert.True(barrel.ActiveSelf);
        // With no usable snapshot, the one in memory is taken from the live tree, so it holds the
        // barrel.
        Assert.Equal("Barrel", Assert.Single(saver.SaveGameObject!.childs).name);
        // Init must leave the unreadable text as it is, and the list of builds with it.
        Assert.Equal(broken, Prefs.GetString("save_objectGun_1_0"));
        Assert.Equal("{\"gunBuilds\":[]}", Prefs.GetString("save_gun_builds1"));
    }

    [Fact]
    public void Null_entries_and_missing_lists_in_a_stored_snapshot_are_skipped()
    {
        // Covers a null child, a null list of children and a null sprite part, with the material
        // list left out. The barrel's flag must still be applied.
        Prefs.SetString("save_objectGun_1_0", "{\"name\":\"Gun_1_0\",\"isEnabled\":true,\"childs\":[null,{\"name\":\"Barrel\",\"isEnabled\":false,\"childs\":null,\"spriteSaveParts\":[null]}]}");
        var fresh = new GameObject("Gun_1_0");
        var barrel = Child(fresh, "Barrel");

        Saver(fresh).Init();

        Assert.False(barrel.ActiveSelf);
    }

    [Fact]
    public void One_broadcast_makes_every_enabled_component_store_its_own_tree()
    {
        var first = Saver(Tree("Gun_0_1"));
        var second = Saver(Tree("Gun_0_2"));
        var off = Saver(Tree("Gun_0_3"));
        off.Enabled = false;
        // The broadcast comes after a step, with the third saver already disabled, so that one
        // must not store anything.
        _host.Step();

        // Null for the changed objects means that no object is singled out: each enabled saver
        // stores its whole tree.
        StateSaveManager.NotifyStateChanged(null, []);

        Assert.True(PrefManagerSim.HasSaveObject("Gun_0_1"));
        Assert.True(PrefManagerSim.HasSaveObject("Gun_0_2"));
        Assert.False(PrefManagerSim.HasSaveObject("Gun_0_3"));
        Assert.NotNull(first.SaveGameObject);
        Assert.NotNull(second.SaveGameObject);
    }

    [Fact]
    public void A_partial_change_renews_only_the_named_objects_nodes()
    {
        var root = Tree("Gun_0_1");
        var saver = Saver(root);
        // Takes the snapshot in memory while the stock is on and the barrel off; the partial save
        // below renews nodes of that snapshot.
        saver.Init();
        _host.Step();
        var stock = root.Transform.Find("Stock")!.GameObject;
        var barrel = root.Transform.Find("Barrel")!.GameObject;
        stock.SetActive(false);
        stock.GetComponent<MeshRenderer>()!.SharedMaterial = new Material("Gun Metal");
        barrel.SetActive(true);

        // Both objects have changed but only the stock is named, so the stored barrel must keep
        // its old false.
        StateSaveManager.NotifyStateChanged([stock], null);

        var stored = PrefManagerSim.GetSaveGameObject("Gun_0_1")!;
        var node = stored.childs.Single(c => c.name == "Stock");
        Assert.False(node.isEnabled);
        // The new material replaces the stored camouflage part; a second part beside it would fail
        // Single.
        Assert.Equal("GunMetal", Assert.IsType<MaterialSavePart>(Assert.Single(node.saveParts)).materialName);
        Assert.False(stored.childs.Single(c => c.name == "Barrel").isEnabled);

        // Destroyed at once, not at the end of a frame, so the renderer is already gone when the
        // node is renewed and its material part has to be dropped.
        EngineObject.DestroyImmediate(stock.GetComponent<MeshRenderer>()!);
        StateSaveManager.NotifyStateChanged([stock], [new CamoSavePartFactory()]);
        Assert.Empty(PrefManagerSim.GetSaveGameObject("Gun_0_1")!.childs.Single(c => c.name == "Stock").saveParts);
    }

    [Fact]
    public void Refresh_puts_the_snapshot_in_memory_back_or_reloads_the_stored_one()
    {
        var root = Tree("Gun_0_4");
        var saver = Saver(root);
        saver.Save();
        var barrel = root.Transform.Find("Barrel")!.GameObject;

        barrel.SetActive(true);
        // True puts back the snapshot held in memory, where the barrel is off. Without the
        // argument, as below, the stored text is read again.
        saver.Refresh(true);
        Assert.False(barrel.ActiveSelf);

        Prefs.SetString("save_objectGun_0_4", "{\"name\":\"Gun_0_4\",\"isEnabled\":true,\"childs\":[{\"name\":\"Barrel\",\"isEnabled\":true}]}");
        saver.Refresh();
        Assert.True(barrel.ActiveSelf);
        // The tree has four children but the stored text names one, so a single entry shows that
        // the snapshot in memory was replaced and not merged.
        Assert.Single(saver.SaveGameObject!.childs);
    }

    [Fact]
    public void Sprites_are_found_alone_by_name_or_inside_their_atlas()
    {
        var loose = new Texture2D("Moon", 2, 2);
        Resources.Register("Moon", new Sprite("Moon", loose));

        // An empty atlas name means that the sprite is looked up by its own name.
        Assert.Equal("Moon", ResourceManagerBuild.GetSprite("Moon", string.Empty)!.Name);
        Assert.Same(_icons, ResourceManagerBuild.GetSprite("Star", "Icons")!.Texture);
        // With an atlas named, there is no falling back to the sprite's own name: "Star" is
        // registered, yet an unknown atlas gives null.
        Assert.Null(ResourceManagerBuild.GetSprite("Star", "Other"));
        Assert.Same(ResourceManagerBuild.instance, ResourceManagerBuild.instance);
    }
}
