/*
 * Follows the part hints from their first appearance, through being learnt, to being reset. A hint
 * counts as seen once its part is worked or it is dismissed, and that record outlasts the scene
 * until ResetAll clears it. Wait steps long enough for the next hint to arrive and returns its
 * text, or null when none is left.
 */
using Armorer.Content.Scenes;
using Armorer.Game.Activity;
using Armorer.Game.Build.Database;

namespace Armorer.Game.Tests.Activity;

public sealed class PartHintsTests
{
    /// <summary>
    /// Looked up afresh on each call, since loading the scene again replaces the component.
    /// </summary>
    private static PartHints Hints(LevelScene scene) => scene.Host.Find<PartHints>()!;

    private static string? Wait(LevelScene scene)
    {
        scene.Host.StepSeconds(1.5f);
        return Hints(scene).Showing;
    }

    [Fact]
    public void Each_part_is_hinted_once_per_gun_kind_learnt_by_working_it_or_by_got_it_and_settings_bring_them_back()
    {
        using var scene = new LevelScene();
        Assert.Equal("Drag the trigger back to fire", Wait(scene));

        // Working the part is what the hint asks for, so that counts as learnt.
        scene.Ready();
        scene.Tap("FireButton");
        scene.Host.Step(10);
        Assert.Null(Hints(scene).Showing);
        // The key joins the gun's type and the part, so guns of one type share what has been
        // learnt.
        Assert.True(PartHints.IsSeen(scene.Gun.GunDetails!.gunType + ":trigger"));
        var next = Wait(scene);
        Assert.NotNull(next);
        Assert.NotEqual("Drag the trigger back to fire", next);

        // Dismisses hint after hint until a whole wait brings no new one.
        while (Hints(scene).Showing is not null)
        {
            Hints(scene).Dismiss();
            Wait(scene);
        }

        var seen = DataManager.GetString(PartHints.HINTS_SEEN, string.Empty);
        Assert.Contains(":trigger", seen, StringComparison.Ordinal);
        Assert.Contains(":bolt", seen, StringComparison.Ordinal);

        scene.Host.World.Scenes.LoadSceneNow(GunActivityScene.Name);
        Assert.Null(Wait(scene));

        PartHints.ResetAll();
        scene.Host.World.Scenes.LoadSceneNow(GunActivityScene.Name);
        scene.Host.StepSeconds(2f);
        Assert.Equal("Drag the trigger back to fire", Hints(scene).Showing);
    }
}
