using Armorer.Engine;

namespace Armorer.Content.Guns.Models;

/// <summary>
/// A turn bolt: the bolt handle turns about its own Z axis (the bore) from
/// <paramref name="DownAngle"/> (locked) to <paramref name="UpAngle"/> (free to draw back);
/// dragging along <paramref name="Axis"/>'s up turns it.
/// </summary>
public sealed record TurnBoltRig(Transform Axis, float DownAngle, float UpAngle);
