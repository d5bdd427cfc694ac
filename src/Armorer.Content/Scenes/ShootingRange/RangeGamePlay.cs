using Armorer.Content.Range;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Range;
using Armorer.Game.Range.GamePlay;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>The play on top of the hall: the level, its targets, the bullet holes and the range's panels.</summary>
internal static class RangeGamePlay
{
    /// <summary>Enough to pepper every target and wall of a level, few enough to draw in a frame's share.</summary>
    public const int MaxBulletHoles = 80;

    public static void Add(RangeLayout layout)
    {
        var holes = new GameObject("Bullet Holes").AddComponent<BulletHoles>();
        holes._holeTemplate = BulletHoleArt.Template;
        holes._maxHoles = MaxBulletHoles;
        foreach (var solid in layout.Hall.GetComponentsInChildren<Collider>(true))
        {
            if (solid.GetComponent<Armorer.Game.Guns.IDamagable>() is null)
                solid.GameObject.AddComponent<BulletHoleSurface>();
        }

        Screen(layout);
        var level = new GameObject("LevelManager").AddComponent<LevelManager>();
        level._envPoint = layout.Downrange;
        level._player = layout.Player;
    }

    private static void Screen(RangeLayout layout)
    {
        var canvas = UIBuilder.Canvas("Range Canvas");
        var root = canvas.Transform;
        var ui = canvas.GameObject.AddComponent<UIManager>();
        ui._healBarPanelRect = UIBuilder.Stretched(root, "HealthBars");
        ui._healthBarTemplate = HealthBarArt.Template;
        var hud = UIBuilder.Stretched(root, "Hud");
        var panel = hud.GameObject.AddComponent<GamePlayPanel>();
        panel.dragPanel = layout.LookArea;
        RangeHud.Build(hud, panel);
        ui._gamePlayPanel = panel;
        RangePause.Build(root, panel);
        ui._gameOverPanel = RangeGameOver.Build(root);
    }
}
