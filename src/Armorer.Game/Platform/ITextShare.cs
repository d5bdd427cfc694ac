namespace Armorer.Game.Platform;

/// <summary>Shares a line of text through the platform.</summary>
public interface ITextShare
{
    void ShareText(string subject, string text);
}
