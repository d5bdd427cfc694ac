namespace Armorer.Game.Platform;

/// <summary>The desktop keeps the shared picture where it was saved and tells the player where that is.</summary>
public sealed class DesktopShareService : IShareService
{
    public const string SAVED = "Screenshot saved to {0}";

    public void ShareImage(string path, string mimeType, string text, string chooserTitle) =>
        InGameToast.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, SAVED, path));
}
