using Armorer.Engine;

namespace Armorer.Game.Platform;

/// <summary>Repaints the virtual camera's picture about fifteen times a second, on real time, while its stream plays.</summary>
internal sealed class VirtualCameraFeed : Behaviour
{
    private const float Interval = 1f / 15f;

    internal Texture2D texture = null!;
    internal bool playing;
    private float _next;
    private int _frame;

    protected override void Update()
    {
        if (!playing || Time.UnscaledTime < _next)
            return;
        _next = Time.UnscaledTime + Interval;
        Repaint();
    }

    internal void Repaint()
    {
        VirtualCameraPicture.Paint(texture.Pixels, texture.Width, texture.Height, Time.UnscaledTime, _frame++);
        texture.Apply();
    }
}
