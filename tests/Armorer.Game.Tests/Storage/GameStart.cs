using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Menus;

namespace Armorer.Game.Tests.Storage;

/// <summary>The game started headless on a data folder as the desktop starts it, up to its first screen with its controls.</summary>
internal sealed class GameStart : IDisposable
{
    public GameStart(string dataFolder)
    {
        Host = new HeadlessHost(dataFolder: dataFolder);
        GameScenes.Register(Host.World);
        RunWideObjects.Start(Host.World);
        Host.World.Scenes.LoadSceneNow(GameScenes.First);
        Host.StepUntil(() => Activity is not null || Host.Find<ConsentAskScript>() is not null, 300);
        // A first run (or a lost consent answer) asks first; the answer leads on to the gun.
        if (Host.Find<ConsentAskScript>() is { } consent)
        {
            AskedForConsent = true;
            consent.OnCLickYes();
        }

        Host.StepUntil(() => Activity is not null, 300);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public bool AskedForConsent { get; }

    public LevelManagerSim Manager => Activity ?? throw new InvalidOperationException("The gun activity is not open.");

    private static LevelManagerSim? Activity => LevelManager.Instance as LevelManagerSim is { Initialized: true } manager ? manager : null;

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
