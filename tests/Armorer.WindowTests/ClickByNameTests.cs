using System.Text.Json;

namespace Armorer.WindowTests;

/// <summary>Replays that touch the activity screen's controls by name, and the layout that names them.</summary>
[Collection(WindowCollection.Name)]
public sealed class ClickByNameTests(VirtualDisplay display)
{
    private static Game.Result Play(VirtualDisplay display, Game.Folder folder, string layout, params string[] lines)
    {
        var script = folder.File("script.txt");
        File.WriteAllLines(script, lines);
        // The run's gun takes the start straight to the activity, past the menus.
        return Game.Run(display.Name, "--mute", "--gun", "0", "--data-dir", folder.File("data"), "--script", script, "--layout", layout);
    }

    private static List<string> Names(string layout)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(layout));
        return [.. json.RootElement.GetProperty("elements").EnumerateArray().Select(e => e.GetProperty("name").GetString()!)];
    }

    [WindowFact]
    public void The_activity_s_buttons_are_clicked_by_name_once_the_scene_is_ready()
    {
        using var folder = new Game.Folder();
        var layout = folder.File("layout.json");

        // A fresh player answers the consent question first; then Fire mode takes the gun off SAFE and
        // Load chambers a round, so FIRE can be touched.
        var fired = Play(display, folder, layout, "1 wait ready", "2 click ConsentNoButton", "3 wait ready", "4 click FireModeButton", "30 click LoadButton", "200 quit");
        Assert.True(fired.ExitCode == 0, fired.Errors);
        Assert.Contains("FireButton", Names(layout));
        Assert.DoesNotContain("ConsentNoButton", Names(layout));

        // The answer is kept, so this time the consent scene only passes through on the way to the activity.
        var inspected = Play(display, folder, layout, "1 wait ready", "2 click InspectButton", "30 quit");
        Assert.True(inspected.ExitCode == 0, inspected.Errors);
        var names = Names(layout);
        Assert.Contains("AutoInspectButton", names);
        Assert.DoesNotContain("FireButton", names);
    }

    [WindowFact]
    public void A_name_nothing_on_screen_has_stops_the_replay_and_lists_what_could_be_touched()
    {
        using var folder = new Game.Folder();
        var result = Play(display, folder, folder.File("layout.json"), "1 wait ready", "2 click NoSuchButton", "300 quit");

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("frame 2: no element named 'NoSuchButton' can be touched now; these can: ", result.Errors);
        Assert.Contains("ConsentYesButton", result.Errors);
    }
}
