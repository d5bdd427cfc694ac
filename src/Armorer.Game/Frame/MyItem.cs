namespace Armorer.Game.Frame;

/// <summary>Display texts of a gun in the selection scene.</summary>
public interface MyItem
{
    string gunType { get; }

    string magazineBulletsNumber { get; }

    string cartridge { get; }
}
