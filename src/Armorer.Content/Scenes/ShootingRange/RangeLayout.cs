using Armorer.Engine;
using Armorer.Game.Activity;
using Armorer.Game.Range;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>What the range scene is made of, for the pieces added to it.</summary>
/// <param name="Hall">The room; its solids (layer "Default") stop shots.</param>
/// <param name="Downrange">An empty parent at the firing line's middle, for targets and their spawn points.</param>
/// <param name="Player">The shooter, on its feet (turned for yaw): give it the hand with the gun.</param>
/// <param name="Pivot">The shooter's eyes; pitches, and carries both cameras and the hand holder.</param>
/// <param name="MainCamera">Draws the room (everything but the weapon layer).</param>
/// <param name="WeaponCamera">Draws only the hand and the gun, over the room, so they never dip into a wall.</param>
/// <param name="HandHolder">Where the first-person hand is hung.</param>
/// <param name="LookArea">The drag area that turns the view: the whole screen under the panels.</param>
public sealed record RangeLayout(
    Transform Hall,
    Transform Downrange,
    Player Player,
    Transform Pivot,
    Camera MainCamera,
    Camera WeaponCamera,
    Transform HandHolder,
    DragPanel LookArea);
