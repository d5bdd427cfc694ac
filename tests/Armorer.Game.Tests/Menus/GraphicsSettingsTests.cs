/*
 * Checks that the anti-aliasing choice is validated, stored and applied again after a restart.
 * SetAntiAliasing writes the choice to the data store, and Apply reads it back into
 * RenderSettings, falling back to the default. A restart is played by disposing the host and
 * starting another on the same data folder.
 */
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Build.Database;
using Armorer.Game.Menus;
using Armorer.Game.Tests.Frame;

namespace Armorer.Game.Tests.Menus;

public sealed class GraphicsSettingsTests : IDisposable
{
    private readonly FrameFixtures.SharedFolder _folder = new();
    /// <summary>
    /// Not readonly, because the restart test replaces it; Dispose then ends whichever host is
    /// current.
    /// </summary>
    private HeadlessHost _host;

    public GraphicsSettingsTests() => _host = new HeadlessHost(dataFolder: _folder.Path);

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_chosen_quality_is_stored_and_drawn_with_after_a_restart()
    {
        GraphicsSettings.SetAntiAliasing(AntiAliasing.Best);
        _host.Dispose();
        _host = new HeadlessHost(dataFolder: _folder.Path);
        // A new host starts from the default, so the stored choice counts only after Apply.
        Assert.Equal(RenderSettings.DefaultAntiAliasing, RenderSettings.AntiAliasing);

        GraphicsSettings.Apply();

        Assert.Equal(AntiAliasing.Best, RenderSettings.AntiAliasing);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    [InlineData(-1)]
    public void Nothing_stored_or_an_unknown_number_gives_the_default(int? stored)
    {
        if (stored is { } s)
            DataManager.SetInt(GraphicsSettings.ANTI_ALIASING, s);
        // Starting from Best makes Apply put the default back instead of finding it there already.
        RenderSettings.AntiAliasing = AntiAliasing.Best;

        GraphicsSettings.Apply();

        Assert.Equal(RenderSettings.DefaultAntiAliasing, RenderSettings.AntiAliasing);
    }

    [Fact]
    public void An_unknown_quality_is_refused_and_nothing_is_stored()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => GraphicsSettings.SetAntiAliasing((AntiAliasing)5));
        // The fallback of -9 comes back only if nothing is stored under the key.
        Assert.Equal(-9, DataManager.GetInt(GraphicsSettings.ANTI_ALIASING, -9));
    }
}
