using Armorer.Engine;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>A camouflage pattern the player can step to.</summary>
public interface ITextureItem : IItem
{
    Texture? Texture { get; }
}
