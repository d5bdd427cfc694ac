using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>An item a tile shows with a picture.</summary>
public interface IItemWithSpriteIcon : IItem
{
    Sprite? Icon { get; }
}
