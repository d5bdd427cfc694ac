using Armorer.Content.Scenes;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Activity;
using Armorer.Game.Build;

namespace Armorer.Game.Tests.Storage;

/// <summary>The game started headless on a data folder as the desktop starts it, up to its first screen with its controls.</summary>
internal sealed class GameStart : IDisposable
{
    public GameStart(string dataFolder)
    {
        Host = new HeadlessHost(dataFolder: dataFolder);
        GunActivityScene.Register(Host.World);
        StartScene.Register(Host.World);
        Host.World.Scenes.LoadSceneNow(StartScene.Name);
        Host.StepUntil(() => LevelManager.Instance is LevelManagerSim { Initialized: true }, 300);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public LevelManagerSim Manager => (LevelManagerSim)LevelManager.Instance!;

    /// <summary>The first screen is up: the gun is in simulation, its FIRE, Load and Reload buttons are there.</summary>
    public bool ScreenIsUp =>
        LevelManager.Instance is LevelManagerSim { Initialized: true, CurrentMode: Mode.SimulationMode } manager
        && manager.gun != null
        && float.IsFinite(Time.TimeScale)
        && Host.FindObject("FireButton") is { ActiveInHierarchy: true }
        && Host.FindObject("LoadButton") is { ActiveInHierarchy: true }
        && Host.FindObject("ReloadButton") is { ActiveInHierarchy: true };

    public void Dispose() => Host.Dispose();
}
