using Armorer.Engine;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;
using Armorer.Game.Range;

namespace Armorer.Game.Tests.Frame;

/// <summary>Small catalogues made for tests; the real guns come with the content.</summary>
internal static class FrameFixtures
{
    public static GunDetails Gun(string? id, bool locked = true, int price = 1000, params string[] buildNames) => new()
    {
        _id = id,
        _name = "Test gun " + id,
        _locked = locked,
        _lockDetails = new LockDetails { Coins = price },
        _gunBuilds = [.. buildNames.Select(n => new GunBuild { name = n, locked = true })],
    };

    public static LevelsGroup Levels(int count) => new()
    {
        _levels = [.. Enumerable.Range(1, count).Select(n => new Level { _levelNo = n, _reward = n * 10 })],
    };

    /// <summary>A resource manager whose authored fields are set before it awakes, as a scene would.</summary>
    public static ResourceManager Catalogue(GunDetails[]? guns = null, LevelsGroup[]? levels = null, SavePartFactory[]? factories = null)
    {
        var world = World.Current;
        world.SuspendAwake();
        try
        {
            var manager = new GameObject("ResourceManager").AddComponent<ResourceManager>();
            manager._gunsScriptable = new GunsScriptable { _gunDetailsList = [.. guns ?? []] };
            manager._levelGroup = levels ?? [];
            manager._savePartFactories = factories ?? [];
            return manager;
        }
        finally
        {
            world.ResumeAwake();
        }
    }

    /// <summary>A data folder that outlives one host, for restarts.</summary>
    public sealed class SharedFolder : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "armorer-frame-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            if (Directory.Exists(Path))
                Directory.Delete(Path, true);
        }
    }
}
