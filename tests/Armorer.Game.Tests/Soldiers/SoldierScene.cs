using System.Numerics;
using Armorer.Content.Scenes;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Frame;
using Solders = Armorer.Game.Build.Solders;

namespace Armorer.Game.Tests.Soldiers;

/// <summary>The soldier scene opened headless, directly or through the game manager, and stepped until it is ready.</summary>
internal sealed class SoldierScene : IDisposable
{
    public SoldierScene(Action? before = null, Action? open = null)
    {
        Host = new HeadlessHost();
        GameScenes.Register(Host.World);
        // The gun scene it leaves for stands made but empty, so leaving is quick to see.
        Host.World.Scenes.Register(GameManager.GUN_ACTIVITY, static () => { });
        RunWideObjects.Start(Host.World);
        before?.Invoke();
        if (open is null)
            Host.LoadScene(Armorer.Content.Scenes.SoldierScene.Name);
        else
            open();
        Host.StepUntil(() => Game.Build.LevelManager.Instance is Solders.LevelManager { Initialized: true });
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public Solders.LevelManager Manager => (Solders.LevelManager)Game.Build.LevelManager.Instance!;

    public Solders.UIManager UI => (Solders.UIManager)Game.Build.UIManager.Instance!;

    public void Tap(string control)
    {
        var corners = new Vector3[4];
        var target = Host.FindObject(control) ?? throw new InvalidOperationException($"No object '{control}'.");
        ((RectTransform)target.Transform).GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        Host.Tap(new Vector2(centre.X, centre.Y));
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();
}
