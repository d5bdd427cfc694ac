using Armorer.Engine;

namespace Armorer.Game.Platform;

/// <summary>The desktop puts a shared text on the clipboard and says so.</summary>
public sealed class DesktopTextShare : ITextShare
{
    public const string COPIED = "Copied to the clipboard";

    public void ShareText(string subject, string text)
    {
        Application.CopyToClipboard(string.IsNullOrEmpty(subject) ? text : subject + "\n" + text);
        InGameToast.Show(COPIED);
    }
}
