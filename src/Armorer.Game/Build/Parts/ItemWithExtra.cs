namespace Armorer.Game.Build;

/// <summary>An authored item that may bring further part builders.</summary>
public abstract class ItemWithExtra : ItemWithSpriteIcon, IItemWithExtra
{
    public abstract IExtraPart[] Extras { get; }

    public abstract bool HasExtra { get; }
}
