using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Menus;

/// <summary>Turns its object slowly about the vertical axis, like a gun on a display stand.</summary>
public sealed class Turntable : Behaviour
{
    internal float degreesPerSecond = GunTileUI.DEFAULT_ROTATION_SPEED;

    protected override void Update() =>
        Transform.Rotation = QuaternionMath.Euler(0f, degreesPerSecond * Time.DeltaTime, 0f) * Transform.Rotation;
}
