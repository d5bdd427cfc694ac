using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Activity;

/// <summary>
/// The name of a replay's step beside the part it concerns: a label above and to the side of
/// the part, a dot on the part and a dotted leader line between them. It is placed in screen
/// pixels (an overlay canvas's world units), kept inside the screen and above the replay's card,
/// and hidden when the part is behind the camera.
/// </summary>
public sealed class ReplayTag : Behaviour
{
    /// <summary>Where the label sits from the part, in canvas units: up and towards the screen's middle.</summary>
    private static readonly Vector2 Lift = new(170f, 150f);

    internal RectTransform label = null!;
    internal Text text = null!;
    internal RectTransform dot = null!;
    internal RectTransform[] leader = [];

    /// <summary>The replay's card: the label never covers it.</summary>
    internal RectTransform card = null!;

    internal Canvas canvas = null!;

    public string Text => text.Value;

    /// <summary>Screen point the leader ends on, as last placed.</summary>
    public Vector2 Target { get; private set; }

    public void Point(string name, Vector3 world)
    {
        var camera = Camera.Main;
        var screen = camera is null ? new Vector3(-1f) : camera.WorldToScreenPoint(world);
        var shown = screen.Z > 0f;
        label.GameObject.SetActive(shown);
        dot.GameObject.SetActive(shown);
        foreach (var d in leader)
            d.GameObject.SetActive(shown);
        if (!shown)
            return;
        if (text.Value != name)
            text.Value = name;

        var scale = canvas.ScaleFactor;
        var part = new Vector2(screen.X, screen.Y);
        Target = part;
        var half = label.Size * scale * 0.5f;
        var width = Screen.Width;
        var height = Screen.Height;
        var side = part.X > width * 0.5f ? -1f : 1f;
        var centre = part + new Vector2(side * Lift.X, Lift.Y) * scale;
        var floor = CardTop() + half.Y + 16f * scale;
        var ceiling = height - 130f * scale - half.Y;
        centre.X = Math.Clamp(centre.X, half.X + 16f * scale, width - half.X - 16f * scale);
        centre.Y = Math.Clamp(centre.Y, floor, Math.Max(floor, ceiling));
        label.Position = new Vector3(centre, 0f);
        dot.Position = new Vector3(part, 0f);

        // From the label's edge facing the part to just short of the dot.
        var from = centre + new Vector2(0f, centre.Y > part.Y ? -half.Y : half.Y);
        var to = part;
        for (var i = 0; i < leader.Length; i++)
        {
            var share = (i + 1f) / (leader.Length + 1f);
            leader[i].Position = new Vector3(Vector2.Lerp(from, to, share), 0f);
        }
    }

    public void Hide()
    {
        label.GameObject.SetActive(false);
        dot.GameObject.SetActive(false);
        foreach (var d in leader)
            d.GameObject.SetActive(false);
    }

    private float CardTop()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        card.GetWorldCorners(corners);
        return corners[1].Y;
    }
}
