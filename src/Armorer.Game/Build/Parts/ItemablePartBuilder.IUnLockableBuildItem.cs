namespace Armorer.Game.Build;

public abstract partial class ItemablePartBuilder
{
    /// <summary>The form in which a builder holds its items: lockable, with extras and an icon.</summary>
    public interface IUnLockableBuildItem : IBuildItem, IItemWithExtra, IItemWithSpriteIcon
    {
        new bool Locked { get; set; }
    }
}
