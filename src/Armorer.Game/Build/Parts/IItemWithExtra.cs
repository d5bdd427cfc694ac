namespace Armorer.Game.Build;

/// <summary>An item that brings further part builders with it once it is on the gun.</summary>
public interface IItemWithExtra
{
    IExtraPart[] Extras { get; }

    bool HasExtra { get; }
}
