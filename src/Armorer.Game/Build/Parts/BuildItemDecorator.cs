using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>How a builder holds an authored item: what it shows is the item's, its lock is the lock store's.</summary>
public abstract class BuildItemDecorator<T>(T item) : ItemablePartBuilder.IUnLockableBuildItem, IItemWithStats
    where T : BuildItem
{
    protected T Item => item;

    public string Id => item.Id;

    public string Name => item.Name;

    public Sprite? Icon => item.Icon;

    public LockDetails LockDetails => item.LockDetails;

    public IExtraPart[] Extras => item.Extras;

    public bool HasExtra => item.HasExtra;

    public StatGroup Stats => item.Stats;

    public abstract bool Active { get; set; }

    /// <summary>Only a lock can be written through here; an unlock is recorded by the purchase first.</summary>
    public bool Locked
    {
        get => GlobalHandler.IsItemLocked(item);
        set
        {
            if (value == item.PreLocked)
                GlobalHandler.SetItemLocked(item, value);
        }
    }
}
