using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Styling;

namespace Armorer.Game.Platform;

/// <summary>
/// A short message over the game for a few real seconds, whatever the time scale: a dark strip
/// under the top bar that touches pass through. It lives for the whole run once shown.
/// </summary>
public sealed class InGameToast : Behaviour
{
    public const float ShowSeconds = 3f;
    public const string PANEL = "ToastPanel";

    /// <summary>Over every screen and pop-up, under the loading screen.</summary>
    private const int SORTING_ORDER = 900;

    private static readonly Vector2 s_size = new(720f, 64f);

    private float _remaining;
    private GameObject _panel = null!;
    private Text _text = null!;

    /// <summary>The message on screen, or null when none is.</summary>
    public string? Message { get; private set; }

    public static InGameToast Show(string message)
    {
        var toast = FindObjectOfType<InGameToast>(true) ?? Create();
        toast.Message = message;
        toast._remaining = ShowSeconds;
        toast._text.Value = message;
        toast._panel.SetActive(true);
        return toast;
    }

    protected override void Update()
    {
        if (Message is null)
            return;
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining > 0f)
            return;
        Message = null;
        _panel.SetActive(false);
    }

    private static InGameToast Create()
    {
        var canvas = UIBuilder.Canvas("Toast", SORTING_ORDER);
        DontDestroyOnLoad(canvas.GameObject);
        var toast = canvas.GameObject.AddComponent<InGameToast>();
        var panel = Themed.Panel(canvas.Transform, PANEL, Theme.Dialog with { Padding = 0f }, UIBuilder.Top, new Vector2(0f, -140f), s_size);
        panel.RaycastTarget = false;
        var text = Themed.Label(panel.Transform, string.Empty, Theme.Heading);
        text.RaycastTarget = false;
        toast._panel = panel.GameObject;
        toast._text = text;
        return toast;
    }
}
