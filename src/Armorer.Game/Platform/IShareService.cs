namespace Armorer.Game.Platform;

/// <summary>Hands a picture to the platform's sharing.</summary>
public interface IShareService
{
    /// <summary>Shares the image file with a text, under a chooser title; the caller waits for focus to come back.</summary>
    void ShareImage(string path, string mimeType, string text, string chooserTitle);
}
