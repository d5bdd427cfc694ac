using Armorer.Engine;
using Armorer.Game.Build;

namespace Armorer.Game.Frame;

public static partial class GlobalHandler
{
    /// <summary>A pattern as one gun sees it: a pattern authored locked stays locked on a gun until bought for that gun.</summary>
    public sealed record TextureItemDecorator(ITextureItem textureItem, IItem gunDetails) : ITextureItem
    {
        public string Id => textureItem.Id;

        public string Name => textureItem.Name;

        public LockDetails LockDetails => textureItem.LockDetails;

        public Texture? Texture => textureItem.Texture;

        public bool Locked
        {
            get => IsCombineItemLocked(gunDetails, textureItem) && textureItem.Locked;
            set => SetCombineItemLocked(gunDetails, textureItem, value);
        }
    }
}
