using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

public sealed partial class GoTypePartBuilder
{
    /// <summary>An authored sub-object item whose lock is the lock store's.</summary>
    public sealed class BuildItemGOTypeDecorator(BuildItemGoType item) : IUnLockableBuildItem, IBuildItemGoType
    {
        public string Id => item.Id;

        public string Name => item.Name;

        public Sprite? Icon => item.Icon;

        public LockDetails LockDetails => item.LockDetails;

        public IExtraPart[] Extras => item.Extras;

        public bool HasExtra => item.HasExtra;

        public GameObject PartGO => item.PartGO;

        public bool Active
        {
            get => item.Active;
            set => item.Active = value;
        }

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
}
