namespace Armorer.WindowTests;

/// <summary>
/// The game as a player first starts it, clicked through by name: the consent question, the main
/// menu, the gun selection with its daily reward, the gun activity and a shot, and back by Escape
/// through the selection to the main menu.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ActivityStartTests(VirtualDisplay display)
{
    private static readonly string[] Screens = ["consent", "main", "reward", "selection", "activity", "shot", "back-selection", "back-main"];

    [WindowFact]
    public void A_first_start_walks_from_the_consent_question_to_a_shot_and_back_to_the_main_menu()
    {
        using var folder = new Game.Folder();
        string Shot(string name) => folder.File(name + ".png");
        var script = folder.File("flow.txt");
        File.WriteAllLines(script,
        [
            "1 wait ready", "2 screenshot " + Shot("consent"), "3 click ConsentYesButton",
            "4 wait ready", "10 screenshot " + Shot("main"), "11 click PlayButton",
            "12 wait ready", "30 screenshot " + Shot("reward"), "31 click CollectRewardButton",
            "40 screenshot " + Shot("selection"), "41 click PlayButton",
            "42 wait ready", "50 screenshot " + Shot("activity"),
            "51 click FireModeButton", "80 click LoadButton", "150 hold FireButton", "156 screenshot " + Shot("shot"), "158 up",
            "200 key Escape", "201 wait ready", "220 screenshot " + Shot("back-selection"),
            "221 key Escape", "222 wait ready", "240 screenshot " + Shot("back-main"), "241 quit",
        ]);
        var result = Game.Run(display.Name, "--mute", "--data-dir", folder.File("data"), "--script", script);
        Assert.True(result.ExitCode == 0, result.Errors);
        Assert.All(Screens, s => Assert.True(File.Exists(Shot(s)), $"no picture of {s}: {result.Output}"));

        // The amber Yes of the consent question and the amber Play of the menu.
        AssertAmber(PngImage.Load(Shot("consent")), 800, 720 - 236, "consent Yes");
        AssertAmber(PngImage.Load(Shot("main")), 182, 252, "main menu Play");
        AssertAmber(PngImage.Load(Shot("back-main")), 182, 252, "main menu Play after coming back");

        // The activity: the big red FIRE button at the bottom right and the gun across the middle.
        var shot = PngImage.Load(Shot("activity"));
        var fire = shot[shot.Width - 120, shot.Height - 100];
        Assert.True(fire.R > fire.G + 25 && fire.R > fire.B + 25, $"no red FIRE button: {fire}");
        var background = shot[640, 200];
        Assert.True(Row(shot, shot.Height / 2 - 40).Count(c => Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B) > 60) > shot.Width / 4,
            "no gun across the middle of the window");
    }

    private static void AssertAmber(PngImage image, int x, int y, string what)
    {
        var c = image[x, y];
        Assert.True(c.R > 180 && c.G > 120 && c.B < 90, $"no amber {what}: {c}");
    }

    private static List<(byte R, byte G, byte B)> Row(PngImage image, int y)
    {
        var row = new List<(byte, byte, byte)>(image.Width);
        for (var x = 0; x < image.Width; x++)
            row.Add(image[x, y]);
        return row;
    }
}
