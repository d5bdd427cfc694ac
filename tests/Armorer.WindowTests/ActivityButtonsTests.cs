/*
 * Runs the real game with replay scripts and checks which named elements its layout file lists
 * when the run ends. Each call to Touchable is a whole run of the game that ends with the script's
 * quit. Runs within one test share a data folder, so only the first one has to answer the consent
 * question. Presence and absence are both asserted, because a screen that failed to close would
 * still leave its own buttons in the list.
 */
using System.Text.Json;

namespace Armorer.WindowTests;

/// <summary>The activity screen's buttons by name in the window: where they lead, and the back key.</summary>
[Collection(WindowCollection.Name)]
public sealed class ActivityButtonsTests(VirtualDisplay display)
{
    /// <summary>
    /// Writes the lines as a script, runs the game to its quit and returns the element names from
    /// the layout. Passing --gun 0 starts the game at the gun activity instead of the menus. Script
    /// and layout files are overwritten by the next call with the same folder, so the names are
    /// read out before returning.
    /// </summary>
    private static List<string> Touchable(Game.Folder folder, VirtualDisplay display, params string[] lines)
    {
        var script = folder.File("script.txt");
        var layout = folder.File("layout.json");
        File.WriteAllLines(script, lines);
        var result = Game.Run(display.Name, "--mute", "--gun", "0", "--data-dir", folder.File("data"), "--script", script, "--layout", layout);
        // Checked before the layout is read, so a failed replay reports the game's own errors and
        // not a missing or stale file.
        Assert.True(result.ExitCode == 0, result.Errors);
        using var json = JsonDocument.Parse(File.ReadAllText(layout));
        return [.. json.RootElement.GetProperty("elements").EnumerateArray().Select(e => e.GetProperty("name").GetString()!)];
    }

    [WindowFact]
    public void Buttons_lead_only_where_something_is_made_and_escape_steps_back()
    {
        using var folder = new Game.Folder();

        // Through the options (slow motion set and closed) into inspection, which has a way back.
        var inspecting = Touchable(folder, display,
            "1 wait ready", "2 click ConsentNoButton", "3 wait ready",
            "10 click OptionsButton", "30 click SlowMotionSlider 0.17 0.5", "50 click CloseOptionsButton",
            "70 click InspectButton", "100 quit");
        Assert.Contains("BackButton", inspecting);
        Assert.Contains("AutoInspectButton", inspecting);
        Assert.DoesNotContain("FireButton", inspecting);

        // Escape steps back to simulation, where every exit leads to what is made: the camera
        // shooting, the range, Build and Back (to gun selection).
        var simulating = Touchable(folder, display, "1 wait ready", "10 click InspectButton", "40 key Escape", "70 quit");
        // ReloadButton marks simulation and AutoInspectButton marks inspection, so the pair shows
        // that Escape really left the inspection screen.
        Assert.Contains("ReloadButton", simulating);
        Assert.Contains("BackButton", simulating);
        Assert.DoesNotContain("AutoInspectButton", simulating);
        Assert.Contains("RangeButton", simulating);
        Assert.Contains("CameraButton", simulating);
        Assert.Contains("BuildButton", simulating);
    }

    [WindowFact]
    public void Build_mode_opens_a_region_carousel_by_its_button_and_back_steps_out_to_the_part_buttons()
    {
        using var folder = new Game.Folder();

        var open = Touchable(folder, display,
            "1 wait ready", "2 click ConsentNoButton", "3 wait ready",
            "10 click BuildButton", "50 click PartButton_MuzzleDevice", "80 key RightArrow", "150 quit");
        // With the carousel open the other regions' buttons must be gone, which is why
        // PartButton_Rail is checked as well as the tiles.
        Assert.Contains("Tile", open);
        Assert.Contains("EquipButton", open);
        Assert.DoesNotContain("PartButton_Rail", open);

        // Starts again from the activity and opens the same region, then leaves by BackButton.
        // EquipButton must vanish and the part buttons return.
        var back = Touchable(folder, display,
            "1 wait ready", "10 click BuildButton", "50 click PartButton_MuzzleDevice", "100 click BackButton", "160 quit");
        Assert.Contains("PartButton_Rail", back);
        Assert.Contains("PartButton_MuzzleDevice", back);
        Assert.DoesNotContain("EquipButton", back);
    }
}
