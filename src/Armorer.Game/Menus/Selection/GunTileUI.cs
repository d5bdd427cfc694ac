using Armorer.Engine;

namespace Armorer.Game.Menus;

/// <summary>Marks a gun model in the selection row.</summary>
public sealed class GunTileUI : Behaviour
{
    public const float DEFAULT_ROTATION_SPEED = 30f;
}
