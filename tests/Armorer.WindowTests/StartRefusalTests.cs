/*
 * Runs the game with DISPLAY removed and tells the refusals apart by exit code: 2 for a gun the
 * scene cannot show, 1 when the arguments pass but no display opens. An argument error has to be
 * found before the display is tried, or these cases would end with 1. The error text is checked
 * too, since it must tell the player what to choose or do instead.
 */
namespace Armorer.WindowTests;

/// <summary>Starts the game refuses before any window opens, so they need no display.</summary>
public sealed class StartRefusalTests
{
    [Theory]
    [InlineData("9")]
    [InlineData("abc")]
    [InlineData("-1")]
    [InlineData("all")]
    public void A_gun_the_scene_cannot_show_prints_the_known_ids_and_exits_2(string gun)
    {
        using var folder = new Game.Folder();
        var result = Game.Run(null, "--gun", gun, "--data-dir", folder.File("data"));

        Assert.Equal(2, result.ExitCode);
        Assert.Contains($"there is no gun '{gun}' in scene", result.Errors);
        // The spaces around the id make it stand alone, so a digit inside a name such as K7 does
        // not match.
        Assert.All(["0", "3", "6"], id => Assert.Contains($"  {id} ", result.Errors));
        Assert.Contains("Kestrel K7", result.Errors);
    }

    [Fact]
    public void A_gun_for_a_scene_without_one_is_refused_and_the_model_bench_takes_its_own_choices()
    {
        using var folder = new Game.Folder();
        var calibration = Game.Run(null, "--scene", "Calibration", "--gun", "1", "--data-dir", folder.File("data"));
        Assert.Equal(2, calibration.ExitCode);
        Assert.Contains("scene 'Calibration' shows no gun", calibration.Errors);

        // Accepted, so the next refusal is the missing display's.
        var models = Game.Run(null, "--scene", "GunModels", "--gun", "2:open", "--data-dir", folder.File("data"));
        Assert.Equal(1, models.ExitCode);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_how_to_run_without_one_and_exits_1()
    {
        using var folder = new Game.Folder();
        var result = Game.Run(null, "--frames", "1", "--mute", "--data-dir", folder.File("data"));

        Assert.Equal(1, result.ExitCode);
        Assert.Contains("no display could be opened", result.Errors);
        Assert.Contains("xvfb-run", result.Errors);
        // The message has to be the game's own and not name the windowing library.
        Assert.DoesNotContain("GLFW", result.Errors);
    }
}
