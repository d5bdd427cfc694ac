using Armorer.Engine;
using Armorer.Game.Build;

namespace Armorer.Game.Frame;

public static partial class GlobalHandler
{
    /// <summary>A swatch colour as one gun sees it: bought for that gun or not.</summary>
    public sealed record ColorItemDecorator(IColorItem colorItem, IItem gunDetails) : IColorItem
    {
        public string Id => colorItem.Id;

        public string Name => colorItem.Name;

        public LockDetails LockDetails => colorItem.LockDetails;

        public Color color => colorItem.color;

        public bool Locked
        {
            get => IsCombineItemLocked(gunDetails, colorItem);
            set => SetCombineItemLocked(gunDetails, colorItem, value);
        }
    }
}
