using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;

namespace Armorer.Game.Range.GamePlay;

/// <summary>
/// Marks every hit of a play on the target's silhouette, coloured by zone. The silhouette is drawn
/// by the map's children; the map's rectangle spans the board from its base to its top.
/// </summary>
public sealed class HitMap : Behaviour
{
    /// <summary>Canvas units across one mark.</summary>
    private const float MarkSize = 12f;

    /// <summary>The board in its own units: width, and height above its base.</summary>
    internal Vector2 _boardSize = new(1f, 2f);
    internal Color _headColor = Color.White;
    internal Color _centerColor = Color.White;
    internal Color _otherColor = Color.White;

    private readonly List<Image> _marks = [];

    public int MarkCount { get; private set; }

    public void Show(IReadOnlyList<RangeHit> hits)
    {
        var rect = (RectTransform)Transform;
        var size = rect.Size;
        MarkCount = 0;
        foreach (var hit in hits)
        {
            if (hit.Point is not { } point)
                continue;
            var mark = Mark(MarkCount++);
            mark.Color = hit.Zone switch
            {
                PartType.Head => _headColor,
                PartType.Center => _centerColor,
                _ => _otherColor,
            };
            // Board x runs from -width/2 to width/2 about the centre, y from the base up.
            mark.RectTransform.AnchoredPosition = new Vector2(point.X / _boardSize.X * size.X, (point.Y / _boardSize.Y * size.Y) - (size.Y / 2f));
        }

        for (var i = MarkCount; i < _marks.Count; i++)
            _marks[i].GameObject.SetActive(false);
    }

    private Image Mark(int index)
    {
        if (index < _marks.Count)
        {
            _marks[index].GameObject.SetActive(true);
            return _marks[index];
        }

        var mark = UIBuilder.Panel(Transform, "Hit" + index, UIBuilder.Centre, Vector2.Zero, new Vector2(MarkSize, MarkSize), cornerRadius: MarkSize / 2f);
        mark.RaycastTarget = false;
        _marks.Add(mark);
        return mark;
    }
}
