using System.Numerics;
using Armorer.Content.Kit;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Rattleshot.Game;

namespace Armorer.Content.Minigame;

/// <summary>
/// The "Rattleshot" scene: the tap game on its outdoor range. Two guns on a bench fire at the
/// target on the right at every tap; the screen holds the balances, the target's health, the
/// magazines, the boosts and the upgrade and reward panels.
/// </summary>
public static class RattleshotScene
{
    public const string Name = "Rattleshot";

    public static readonly Vector3 TargetPoint = new(5.2f, 0.2f, 0f);

    public static void Register(SceneManager scenes) => scenes.Register(Name, () => Build());

    /// <summary>Builds the scene into the current world, whose run-wide objects hold the tap game's model.</summary>
    public static RattleshotLayout Build()
    {
        var camera = RattleshotRange.Build();
        var (first, second) = RattleshotGuns.Build(SoundBank.Shared);

        var targetPoint = new GameObject("TargetPoint").Transform;
        targetPoint.Position = TargetPoint;
        var playerObject = new GameObject("Player");
        var player = playerObject.AddComponent<Player>();
        player._firstGun = first;
        player._secondGun = second;
        var manager = new GameObject("LevelManager").AddComponent<LevelManager>();
        manager._targetPoint = targetPoint;
        manager._player = player;

        var canvas = UIBuilder.Canvas("Rattleshot UI");
        var ui = canvas.GameObject.AddComponent<UIManager>();
        ui._gamePlayPanel = RattleshotHud.Build(canvas.Transform, ["Submachine gun", "Pistol"]);
        ui._upgradePanel = RattleshotDialogs.Upgrades(canvas.Transform, ui);
        ui._rewardPanel = RattleshotDialogs.Rewards(canvas.Transform, ui);
        return new RattleshotLayout(camera, manager, ui);
    }
}
