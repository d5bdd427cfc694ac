using Armorer.Content.Scenes.ShootingRange;
using Armorer.Engine;
using Armorer.Game.Frame;
using Armorer.Game.Interaction;

namespace Armorer.Content.Scenes;

/// <summary>
/// The "ShootingRange" scene: an indoor range of seven lanes seen from the middle stall, the
/// shooter with the first-person cameras, and the play added on top of it.
/// </summary>
public static class ShootingRangeScene
{
    public const string Name = GameManager.SHOOTING_RANGE;

    public static void Register(SceneManager scenes) => scenes.Register(Name, () => Build());

    /// <summary>Builds the scene into the current world, whose run-wide objects are already made.</summary>
    public static RangeLayout Build()
    {
        var hall = new GameObject("Range Hall").Transform;
        var surfaces = new RangeSurfaces(hall);
        var lighting = new RangeLighting();
        RangeHall.Build(surfaces);
        RangeStalls.Build(surfaces);
        RangeFixtures.Build(surfaces, lighting);
        surfaces.Build(lighting);

        // The gun's parts hear the input controller, though in first person only its buttons work it.
        new GameObject("Input").AddComponent<InputController>();
        var downrange = new GameObject("Downrange").Transform;
        downrange.Position = new System.Numerics.Vector3(0f, 0f, RangeDimensions.FiringLine);
        var lookArea = RangeLookArea.Build();
        var (player, pivot, main, weapon, holder) = RangeViewRig.Build(lookArea);
        var layout = new RangeLayout(hall, downrange, player, pivot, main, weapon, holder, lookArea);
        RangeGamePlay.Add(layout);
        return layout;
    }
}
