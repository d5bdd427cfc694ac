/*
 * Equips a muzzle part, saves the build in slot 2 and shows in later runs that it was kept. The
 * first run leaves the save in the shared data folder, where the test looks for the part in the
 * stored snapshot. Two more runs then open slot 2 and slot 0 of the same gun, and their
 * screenshots are compared around the muzzle. The stored data shows that the part was saved, and
 * the pictures that it was loaded and drawn.
 */
using System.Text.Json;

namespace Armorer.WindowTests;

/// <summary>A build made and saved in a slot in one run of the game comes back in the next.</summary>
[Collection(WindowCollection.Name)]
public sealed class BuildSaveWindowTests(VirtualDisplay display)
{
    /// <summary>
    /// One whole run of gun 1 with the given slot open. The data folder is the same for each call
    /// with one folder, which is what carries the save from run to run.
    /// </summary>
    private static void Play(Game.Folder folder, VirtualDisplay display, string slot, params string[] lines)
    {
        var script = folder.File("script.txt");
        File.WriteAllLines(script, lines);
        var result = Game.Run(display.Name, "--mute", "--gun", "1", "--slot", slot, "--data-dir", folder.File("data"), "--script", script);
        Assert.True(result.ExitCode == 0, result.Errors);
    }

    /// <summary>
    /// Searches the part tree depth first for an enabled node of that name. A disabled node does
    /// not count, but its children are still searched. Each node visited needs name and childs, or
    /// GetProperty throws.
    /// </summary>
    private static bool Fitted(JsonElement node, string name) =>
        (node.GetProperty("name").GetString() == name && node.GetProperty("isEnabled").GetBoolean())
        || node.GetProperty("childs").EnumerateArray().Any(child => Fitted(child, name));

    // A yes to the save prompt opens the slots; the build is saved into slot 2 under a name there.
    [WindowFact]
    public void A_part_equipped_and_saved_in_slot_two_is_on_the_gun_when_a_new_run_opens_that_slot()
    {
        using var folder = new Game.Folder();
        Play(folder, display, "2",
            "1 wait ready", "2 click ConsentNoButton", "3 wait ready",
            "10 click BuildButton", "50 click PartButton_MuzzleDevice", "80 key RightArrow",
            "170 click EquipButton", "210 click PopUpYesButton", "260 click BackButton", "300 click BackButton",
            "360 click PopUpYesButton", "400 click SlotName2", "401 type Kit", "410 click SaveSlotButton2",
            "450 click PopUpNoButton", "480 quit");

        using (var prefs = JsonDocument.Parse(File.ReadAllText(folder.File(Path.Combine("data", "prefs.json")))))
        {
            // The key ends in the gun and slot numbers, here gun 1 and slot 2. Its value is a
            // string that itself holds JSON, so it is parsed a second time.
            var stored = prefs.RootElement.GetProperty("save_objectGun_1_2").GetProperty("string").GetString()!;
            using var snapshot = JsonDocument.Parse(stored);
            Assert.True(Fitted(snapshot.RootElement, "FlashHider"));
        }

        var saved = folder.File("slot2.png");
        var other = folder.File("slot0.png");
        Play(folder, display, "2", "1 wait ready", $"30 screenshot {saved}", "40 quit");
        // Slot 0 was never saved to, so it shows the gun without the flash hider and serves as the
        // reference picture.
        Play(folder, display, "0", "1 wait ready", $"30 screenshot {other}", "40 quit");

        // The flash hider stands out past the bare muzzle, against the backdrop.
        var withHider = PngImage.Load(saved);
        var bare = PngImage.Load(other);
        var changed = 0;
        // An 80 × 35 pixel window just past the muzzle, 2800 pixels in all. A pixel counts as
        // changed when its three channel differences add up to more than 60, which ignores small
        // shading noise.
        for (var y = 300; y < 335; y++)
        {
            for (var x = 920; x < 1000; x++)
            {
                var (r1, g1, b1) = withHider[x, y];
                var (r2, g2, b2) = bare[x, y];
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60)
                    changed++;
            }
        }

        Assert.True(changed > 100, $"only {changed} pixels of the muzzle differ between slot 2 and slot 0");
    }
}
