using Armorer.Engine;

namespace Armorer.Game.Platform;

/// <summary>A short message over the game for a few real seconds, whatever the time scale.</summary>
public sealed class InGameToast : Behaviour
{
    public const float ShowSeconds = 3f;

    private float _remaining;

    /// <summary>The message on screen, or null when none is.</summary>
    public string? Message { get; private set; }

    public static InGameToast Show(string message)
    {
        var toast = FindObjectOfType<InGameToast>(true);
        if (toast == null)
        {
            var go = new GameObject("Toast");
            DontDestroyOnLoad(go);
            toast = go.AddComponent<InGameToast>();
        }

        toast.Message = message;
        toast._remaining = ShowSeconds;
        return toast;
    }

    protected override void Update()
    {
        if (Message is null)
            return;
        _remaining -= Time.UnscaledDeltaTime;
        if (_remaining <= 0f)
            Message = null;
    }
}
