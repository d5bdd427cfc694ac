/*
 * Opens the soldier scene through the SoldierScene helper, either directly or by
 * GameManager.LoadTheSolderBuild, and checks which gun and soldier slot it ends up with. Two tests
 * need no scene: one works on a slot record and its preference keys, the other hands a gun to a
 * soldier template in a bare host. Build slots and the last slot live in preferences, so values
 * must be written after a host exists and before the scene that reads them loads. The last test
 * goes through the real buttons and follows Back out to the gun scene.
 */
using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;
using Armorer.Game.Build.Solders;
using Armorer.Game.Frame;
using Armorer.Game.Guns;
using GoTypePartBuilder = Armorer.Game.Build.GoTypePartBuilder;

namespace Armorer.Game.Tests.Soldiers;

/// <summary>The soldier scene: what it opens, how the soldier holds the gun, its stored keys and the way back.</summary>
public sealed class SoldierSceneTests
{
    [Fact]
    public void Opened_directly_it_holds_gun_6_from_slot_0_and_dresses_the_soldiers_last_slot()
    {
        // The before callback runs once the host is up but ahead of the scene load, so the scene
        // finds slot 2 as the last one used.
        using var scene = new SoldierScene(before: static () => PrefManagerSim.SetLoadedSoliderIndex("0", 2));
        var manager = scene.Manager;

        // The order is gun, gun slot, soldier slot, soldier. The saved states are set to null
        // first, so that record equality compares just the choice of gun and soldier.
        Assert.Equal(new BuildSolderDetails("6", 0, 2, "0", null), manager.LoadedSoliderDetails with { preStateSaves = null });
        Assert.Equal("Gun_6_0", manager.Gun!.GameObject.Name);
        Assert.Equal("Solider_0_2", manager.Solder.GameObject.Name);
        Assert.Same(manager.Gun, manager.Solder.Gun);
        Assert.Equal(Mode.InspectMode, manager.CurrentMode);
        Assert.True(scene.UI.Initialized);
        Assert.True(manager.Solder.SolderBuilder.PartBuilders.Count >= 4);
    }

    [Fact]
    public void A_soldier_record_without_an_id_keeps_its_slots_and_last_slot_under_soldier_0()
    {
        using var host = new HeadlessHost();
        // No id is given here, so the "0" below can only come from Init, which also numbers the
        // slots and passes the id on to them.
        var details = new SoliderDetails { _soliderBuilds = [new SoliderBuild(), new SoliderBuild()] };
        details.Init();

        Assert.Equal("0", details.Id);
        Assert.All(details.SoliderBuilds, static b => Assert.Equal("0", b.ObjectId));
        Assert.Equal([0, 1], details.SoliderBuilds.Select(static b => b.Index));

        details.SoliderBuilds[1].Name = "Desert";
        PrefManagerSim.SaveSoliderBuilds(details.Id, details.SoliderBuilds);
        PrefManagerSim.SetLoadedSoliderIndex(details.Id, 1);
        // Reads the raw keys, prefix plus soldier id, instead of going through PrefManagerSim. A
        // renamed key would lose slots already stored, and a round trip through the same class
        // would not notice.
        Assert.Contains("Desert", Prefs.GetString("save_solider_builds0", string.Empty), StringComparison.Ordinal);
        Assert.Equal(1, Prefs.GetInt("last_solider_loaded0", -1));
    }

    [Fact]
    public void A_soldier_dressed_and_saved_in_a_slot_comes_back_dressed_in_that_slot_only()
    {
        using var scene = new SoldierScene(open: static () => GameManager.LoadTheSolderBuild("0", 1, "6", 0, null));
        var headgear = (GoTypePartBuilder)scene.Manager.Solder.Builder.PartBuilders[0];
        Assert.True(headgear.SelectItem("Head/Headgear/PatrolCap"));
        // The choice is committed before Save, which writes the dressed soldier under its object
        // name, here Solider_0_1.
        headgear.CommitSelection();
        scene.Manager.Solder.Save();
        Assert.True(Prefs.HasKey("save_objectSolider_0_1"));

        var before = scene.Manager;
        GameManager.LoadTheSolderBuild("0", 1, "6", 0, null);
        // The old manager stays initialised until the new scene replaces it, so without the
        // comparison to it this wait could end at once on the scene being left.
        scene.Host.StepUntil(() => Game.Build.LevelManager.Instance is Armorer.Game.Build.Solders.LevelManager { Initialized: true } again && again != before);
        Assert.True(Worn(scene, "PatrolCap"));

        // Nothing was saved in slot 2, so the soldier there must wear the default helmet and not
        // the cap from slot 1.
        GameManager.LoadTheSolderBuild("0", 2, "6", 0, null);
        scene.Host.StepUntil(() => Game.Build.LevelManager.Instance is Armorer.Game.Build.Solders.LevelManager { Initialized: true, Solder.GameObject.Name: "Solider_0_2" });
        Assert.True(Worn(scene, "Helmet"));
    }

    /// <summary>
    /// The path starts with the soldier's object name, which carries the slot. A soldier of another
    /// slot is therefore not found, and the lookup fails instead of answering for the wrong one.
    /// </summary>
    private static bool Worn(SoldierScene scene, string piece) =>
        scene.Host.FindObject(scene.Manager.Solder.GameObject.Name + "/Head/Headgear/" + piece)!.ActiveSelf;

    [Theory]
    [InlineData("2")]
    [InlineData("5")]
    [InlineData("6")]
    [InlineData(null)]
    public void The_gun_is_held_with_its_base_point_on_the_bone_whatever_its_pivot(string? id)
    {
        using var host = new HeadlessHost();
        var solder = Armorer.Content.Soldiers.SoldierTemplate.Build();
        // Soldier and gun get odd positions, a turn and a scale of 3, so that a placement which
        // skips one of these cannot pass by chance.
        solder.Transform.Position = new Vector3(1f, 0.5f, -2f);
        solder.Transform.Rotation = QuaternionMath.Euler(0f, 140f, 0f);
        var gun = EngineObject.Instantiate(GunCatalogue.TemplateOf(id ?? "1")!).GetComponent<Gun>()!;
        gun.Transform.LocalScale = new Vector3(3f);
        gun.Transform.Position = new Vector3(9f, 9f, 9f);
        // The null case takes gun 1 and removes its base point; the gun's own pivot must then sit
        // on the bone.
        if (id is null)
            gun._basePoint = null;

        solder.Gun = gun;

        var bone = solder.GunBone;
        var held = gun.BasePoint ?? gun.Transform;
        Assert.Same(bone, gun.Transform.Parent);
        Assert.True(Vector3.Distance(bone.Position, held.Position) < 1e-4f, $"base point {held.Position} is off the bone {bone.Position}");
        // A quaternion and its negative are the same rotation, hence the absolute value. Above
        // 0.9999 the two differ by less than about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(bone.Rotation, gun.Transform.Rotation)) > 0.9999f);
        Assert.Equal(Vector3.One, gun.Transform.LocalScale);
    }

    [Fact]
    public void Back_first_undoes_the_dressing_steps_and_only_then_leaves_for_the_same_gun_build()
    {
        // Gun 2 in slot 3 differs from the gun 6 in slot 0 of a direct start, so the final check
        // proves that this very choice is carried back.
        using var scene = new SoldierScene(open: static () => GameManager.LoadTheSolderBuild("0", 1, "2", 3, null));
        Assert.Equal("Gun_2_3", scene.Manager.Gun!.GameObject.Name);
        scene.Tap("BuildButton");
        // The extra steps let the panel settle before the next tap, which aims at the button's
        // position on screen.
        scene.Host.Step(10);
        scene.Tap("PartButton_Headgear");
        scene.Host.Step(20);
        Assert.True(scene.UI.BuildPanelScript.showingSubMenu);

        scene.Tap("BackButton");
        scene.Host.Step(20);

        Assert.False(scene.UI.BuildPanelScript.showingSubMenu);
        // The first Back only closes the sub-menu, and the scene has to stay the same.
        Assert.Equal(Armorer.Content.Scenes.SoldierScene.Name, scene.Host.World.Scenes.ActiveSceneName);

        scene.Tap("BackButton");
        scene.Host.StepUntil(() => scene.Host.World.Scenes.ActiveSceneName == GameManager.GUN_ACTIVITY);
        Assert.Equal(new BuildLoadGunDetails("2", 3, null), GameManager.loadedGunDetails);
    }
}
