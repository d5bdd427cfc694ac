using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

public sealed partial class MaterialTypePartBuilder
{
    /// <summary>An authored material item with its own in-force flag; its lock is the lock store's.</summary>
    public sealed class BuildItemMaterialTypeDecorator(BuildItemMaterialType item, bool active) : IUnLockableBuildItem, IBuildItemMaterialType
    {
        public string Id => item.Id;

        public string Name => item.Name;

        public Sprite? Icon => item.Icon;

        public LockDetails LockDetails => item.LockDetails;

        public IExtraPart[] Extras => item.Extras;

        public bool HasExtra => item.HasExtra;

        public Material Material => item.Material;

        public bool Active { get; set; } = active;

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
}
