using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>An authored item: its name is its id, and it is locked when authored so until it is bought.</summary>
public class ItemWithSpriteIcon : IItemWithSpriteIcon
{
    internal string _name = string.Empty;
    internal bool _preLocked;
    internal Sprite? _icon;
    internal LockDetails lockDetails = new();

    public virtual string Id => _name;

    public virtual bool Locked
    {
        get => _preLocked;
        set => _preLocked = value;
    }

    public virtual string Name => _name;

    public virtual Sprite? Icon => _icon;

    public LockDetails LockDetails => lockDetails;

    /// <summary>The authored lock, which the lock store can only lift.</summary>
    internal bool PreLocked => _preLocked;
}
