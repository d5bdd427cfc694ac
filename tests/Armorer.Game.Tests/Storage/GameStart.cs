using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Activity;
using Armorer.Game.Build;
using Armorer.Game.Menus;
using Armorer.Game.Tests.Menus;

namespace Armorer.Game.Tests.Storage;

/// <summary>
/// The game started headless on a data folder as the desktop starts it: through the consent
/// question to the main menu, then as a player goes on, Play and Play again, into the gun activity.
/// </summary>
internal sealed class GameStart : IDisposable
{
    public GameStart(string dataFolder)
    {
        Host = new HeadlessHost(dataFolder: dataFolder);
        GameScenes.Register(Host.World);
        RunWideObjects.Start(Host.World);
        Host.World.Scenes.LoadSceneNow(GameScenes.First);
        Host.StepUntil(() => Host.Find<MainSceneManager>() is not null || Host.Find<ConsentAskScript>() is not null, 300);
        // A first run (or a lost consent answer) asks first; the answer leads on to the menu.
        if (Host.Find<ConsentAskScript>() is { } consent)
        {
            AskedForConsent = true;
            consent.OnCLickYes();
        }

        MenuIsUp = MenuWalk.PlayFromMenu(Host);
        Host.StepUntil(() => Activity is not null, 300);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public bool AskedForConsent { get; }

    /// <summary>The first screen came up with its way on into the game.</summary>
    public bool MenuIsUp { get; }

    public LevelManagerSim Manager => Activity ?? throw new InvalidOperationException("The gun activity is not open.");

    private static LevelManagerSim? Activity => LevelManager.Instance as LevelManagerSim is { Initialized: true } manager ? manager : null;

    /// <summary>The menu came up, and then the gun in simulation with its FIRE, Load and Reload buttons.</summary>
    public bool ScreenIsUp =>
        MenuIsUp
        && LevelManager.Instance is LevelManagerSim { Initialized: true, CurrentMode: Mode.SimulationMode } manager
        && manager.gun != null
        && float.IsFinite(Time.TimeScale)
        && Host.FindObject("FireButton") is { ActiveInHierarchy: true }
        && Host.FindObject("LoadButton") is { ActiveInHierarchy: true }
        && Host.FindObject("ReloadButton") is { ActiveInHierarchy: true };

    public void Dispose() => Host.Dispose();
}
