using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Platform;

/// <summary>A short message over the game for a few real seconds, whatever the time scale.</summary>
public sealed class InGameToast : Behaviour
{
    public const float ShowSeconds = 3f;

    private static readonly Vector2 Size = new(640f, 64f);

    private float _remaining;
    private GameObject? _panel;
    private Text? _label;

    /// <summary>The message on screen, or null when none is.</summary>
    public string? Message { get; private set; }

    public static InGameToast Show(string message)
    {
        var toast = FindObjectOfType<InGameToast>(true);
        if (toast == null)
        {
            // Over every screen, above the loading screen too, near the bottom edge.
            var canvas = UIBuilder.Canvas("Toast", short.MaxValue);
            DontDestroyOnLoad(canvas.GameObject);
            toast = canvas.GameObject.AddComponent<InGameToast>();
            var panel = UIBuilder.Panel(canvas.Transform, "ToastPanel", UIBuilder.Bottom, new Vector2(0f, 40f), Size, UIBuilder.PanelColor, 16f);
            panel.RaycastTarget = false;
            toast._label = UIBuilder.Label(panel.Transform, message, 26f);
            toast._label.RaycastTarget = false;
            toast._panel = panel.GameObject;
        }

        toast.Message = message;
        toast._remaining = ShowSeconds;
        toast.Refresh();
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
        Refresh();
    }

    private void Refresh()
    {
        if (_label is not null)
            _label.Value = Message ?? string.Empty;
        _panel?.SetActive(Message is not null);
    }
}
