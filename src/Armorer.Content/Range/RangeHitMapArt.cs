/*
 * Draws a flat copy of the target board in a card and returns the HitMap component that sits on
 * it. Build takes the board's measures from TargetBoard in metres, and Piece turns each into
 * canvas units, so the drawing follows the real board where it uses those constants. The torso,
 * shoulders and neck have their measures written out here and must be changed by hand.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Range.GamePlay;
using Armorer.Game.Styling;

namespace Armorer.Content.Range;

/// <summary>The silhouette of the range's target drawn in interface pieces to the board's measures, with a key to the marks.</summary>
internal static class RangeHitMapArt
{
    /// <summary>Canvas units per metre of board.</summary>
    private const float Scale = 200f;

    /// <summary>
    /// These three colours go both to the HitMap and to the key, which keeps the marks and their
    /// legend in step.
    /// </summary>
    public static readonly Color HeadMark = new(1f, 0.36f, 0.3f);
    public static readonly Color CentreMark = new(1f, 0.86f, 0.3f);
    public static readonly Color BodyMark = new(0.55f, 0.85f, 1f);

    public static HitMap Build(Transform dialog, Vector2 topRight)
    {
        var size = new Vector2(TargetBoard.Width, TargetBoard.Height) * Scale;
        var frame = Themed.Panel(dialog, "HitMapCard", Theme.Card with { Fill = new Color(0.05f, 0.06f, 0.08f, 1f) }, UIBuilder.TopRight, topRight, new Vector2(size.X + 120f, size.Y + 80f));
        Themed.Label(frame.Transform, "HIT MAP", Theme.CaptionText with { Alignment = TextAnchor.MiddleCenter }, UIBuilder.Top, new Vector2(0f, -8f), new Vector2(200f, 24f));
        // Shifted 30 units left of the middle. Of the card's 120 spare units, 30 stay on the left
        // and 90 on the right, where the key needs 88: its width of 76 and a margin of 12.
        var map = UIBuilder.Element(frame.Transform, "HitMap", UIBuilder.Bottom, new Vector2(-30f, 16f), size);
        var face = new Color(0.24f, 0.28f, 0.33f);
        // Measures of the board, in metres from its middle and its base.
        Piece(map, "Torso", new Vector2(0f, 0.475f), new Vector2(0.56f, 0.95f), face, 0.02f);
        // Spans 0.94 to 1.12 m, so it overlaps the torso's top at 0.95 m and leaves no gap.
        Piece(map, "Shoulders", new Vector2(0f, 1.03f), new Vector2(0.48f, 0.18f), face, 0.07f);
        Piece(map, "Neck", new Vector2(0f, 1.19f), new Vector2(0.14f, 0.08f), face, 0f);
        Piece(map, "Head", TargetBoard.HeadCentre, new Vector2(TargetBoard.HeadRadius * 1.7f, TargetBoard.HeadRadius * 2f), face, TargetBoard.HeadRadius * 0.85f);
        Piece(map, "CentreZone", TargetBoard.CentreZone, TargetBoard.CentreZoneSize, TargetBoard.CentrePaint * 0.55f, 0f);
        // The corner radius is half the side, 0.62 against 1.24 head radii, which makes the square
        // a circle.
        Piece(map, "HeadZone", TargetBoard.HeadCentre, new Vector2(TargetBoard.HeadRadius * 1.24f), TargetBoard.HeadPaint * 0.55f, TargetBoard.HeadRadius * 0.62f);
        var hitMap = map.GameObject.AddComponent<HitMap>();
        // Stays in metres, unlike the map's rectangle, which is 200 times larger in canvas units.
        hitMap._boardSize = new Vector2(TargetBoard.Width, TargetBoard.Height);
        hitMap._headColor = HeadMark;
        hitMap._centerColor = CentreMark;
        hitMap._otherColor = BodyMark;

        var key = Themed.Column(frame.Transform, "Key", UIBuilder.BottomRight, new Vector2(-12f, 20f), new Vector2(76f, 90f), 6f);
        foreach (var (name, color) in (ReadOnlySpan<(string, Color)>)[("Head", HeadMark), ("Centre", CentreMark), ("Body", BodyMark)])
        {
            var row = UIBuilder.Element(key, name, UIBuilder.TopLeft, Vector2.Zero, new Vector2(76f, 24f));
            UIBuilder.Panel(row, "Mark", UIBuilder.Left, Vector2.Zero, new Vector2(12f, 12f), color, 6f).RaycastTarget = false;
            Themed.Label(row, name, Theme.CaptionText with { FontSize = 16f }, UIBuilder.Left, new Vector2(18f, 0f), new Vector2(58f, 24f));
        }

        return hitMap;
    }

    private static void Piece(RectTransform map, string name, Vector2 centre, Vector2 size, Color color, float radius)
    {
        var height = TargetBoard.Height * Scale;
        // Board heights count from the base, but a piece is placed from the map's middle, so half
        // the height is taken off. The torso's 0.475 m becomes 95 units less half the map's
        // height; a point halfway up the board lands on zero.
        var at = new Vector2(centre.X * Scale, (centre.Y * Scale) - (height / 2f));
        UIBuilder.Panel(map, name, UIBuilder.Centre, at, size * Scale, color, radius * Scale).RaycastTarget = false;
    }
}
