using System.Collections;
using Armorer.Engine;
using Armorer.Game.Platform;

namespace Armorer.Game.Menus;

/// <summary>
/// The share button: saves the screen at twice its size as "screenshot.png" in the data folder and
/// hands it to the platform's sharing; a press while a share is under way does nothing.
/// </summary>
public sealed class NativeShare : Behaviour
{
    public const string SCREENSHOT_NAME = "screenshot.png";
    public const string MIME_TYPE = "image/jpeg";

    internal string extraTxt = "Look at the gun I built in Armorer!";
    internal string msgTxt = "Share your gun";
    internal IShareService _shareService = new DesktopShareService();

    private bool isProcessing;
    private bool isFocus = true;

    public bool IsProcessing => isProcessing;

    public static string ScreenshotPath => Path.Combine(Application.PersistentDataPath, SCREENSHOT_NAME);

    public void ShareBtnPress()
    {
        if (isProcessing)
            return;
        StartCoroutine(Share());
    }

    protected override void OnApplicationFocus(bool focused) => isFocus = focused;

    private IEnumerator Share()
    {
        isProcessing = true;
        yield return new WaitForEndOfFrame();
        Application.CaptureScreenshot(ScreenshotPath, 2);
        yield return new WaitForSecondsRealtime(0.3f);
        _shareService.ShareImage(ScreenshotPath, MIME_TYPE, extraTxt, msgTxt);
        yield return new WaitForSecondsRealtime(1f);
        yield return new WaitUntil(() => isFocus);
        isProcessing = false;
    }
}
