namespace Armorer.Game.Frame;

/// <summary>Anything the player can unlock: guns, parts, paints, build slots.</summary>
public interface IItem
{
    string Id { get; }

    bool Locked { get; set; }

    string Name { get; }

    LockDetails LockDetails { get; }
}
