using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Activity;

namespace Armorer.Content.Scenes.ShootingRange;

/// <summary>
/// The look area: the whole screen under the range's panels, on a canvas of its own drawn first,
/// so a drag that starts anywhere but on a button turns the view (the mouse with its button held
/// on the desktop).
/// </summary>
internal static class RangeLookArea
{
    public const string Name = "LookArea";

    /// <summary>Degrees per pixel of drag, before the player's sensitivity setting.</summary>
    private static readonly Vector2 Sensitivity = new(1.1f, 0.9f);

    public static DragPanel Build()
    {
        var canvas = UIBuilder.Canvas("Range Look", sortingOrder: -10);
        var area = UIBuilder.Stretched(canvas.Transform, Name);
        var surface = area.GameObject.AddComponent<Image>();
        surface.Color = Color.Clear;
        var panel = area.GameObject.AddComponent<DragPanel>();
        panel._mouseLookSensitivity = Sensitivity;
        panel._smoothWeight = 0.35f;
        panel._bufferCount = 3;
        return panel;
    }
}
