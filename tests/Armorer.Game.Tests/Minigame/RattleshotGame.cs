/*
 * Runs the tap game's real scene on a headless host and gives tests short ways to reach and tap
 * its parts. The constructor registers the scene, starts the run-wide objects, loads the scene and
 * steps it, after which the panels are read through the UIManager and LevelManager singletons.
 * Taps go through the host's input at screen positions, so they take the same path as a player's.
 * Dispose it after each test.
 */
using System.Numerics;
using Armorer.Content.Minigame;
using Armorer.Content.Scenes.RunWide;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Rattleshot;
using Armorer.Game.Rattleshot.Game;

namespace Armorer.Game.Tests.Minigame;

/// <summary>The tap game's own scene, opened headless, with helpers to tap its controls.</summary>
internal sealed class RattleshotGame : IDisposable
{
    public RattleshotGame()
    {
        Host = new HeadlessHost();
        RattleshotScene.Register(Host.World.Scenes);
        RunWideObjects.Start(Host.World);
        Host.LoadScene(RattleshotScene.Name);
        Host.Step(2);
    }

    public HeadlessHost Host { get; }

    public LevelManager Manager => LevelManager.Instance!;

    public GamePlayPanel Panel => UIManager.Instance!._gamePlayPanel!;

    public UpgradePanel Upgrades => UIManager.Instance!._upgradePanel!;

    public RewardPanel Rewards => UIManager.Instance!._rewardPanel!;

    /// <summary>Open grass under the target's level, clear of every control.</summary>
    public static Vector2 Field => new(640f, 200f);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// A missing name throws here with the name in the message, rather than as a null reference.
    /// </summary>
    public void Tap(string control) => Host.Tap(Centre(Host.FindObject(control)?.Transform ?? throw new InvalidOperationException($"No object '{control}'.")));

    public void Tap(Component control) => Host.Tap(Centre(control.Transform));

    public List<DropItemUI> Drops() => Host.World.FindObjectsOfType<DropItemUI>();

    /// <summary>Taps the field until the target has died once; the taps it took.</summary>
    public int KillTarget()
    {
        var deaths = 0;
        void Died() => deaths++;
        var target = Manager.Target!;
        target.Died += Died;
        var taps = 0;
        // The limit of 100 taps ends the loop when the target never dies; the caller then sees 100
        // and fails on its range check.
        while (deaths == 0 && taps < 100)
        {
            Host.Tap(Field);
            // Twenty frames pass after each tap, so the hit can play out before deaths is checked
            // again.
            Host.Step(20);
            taps++;
        }

        // Unsubscribed so that later deaths no longer reach this call's counter.
        target.Died -= Died;
        return taps;
    }

    private static Vector2 Centre(Transform control)
    {
        var corners = new Vector3[4];
        ((RectTransform)control).GetWorldCorners(corners);
        // Corners 0 and 2 are diagonally opposite, so their mean is the middle of the rectangle.
        var centre = (corners[0] + corners[2]) * 0.5f;
        return new Vector2(centre.X, centre.Y);
    }
}
