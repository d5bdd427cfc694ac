/*
 * Init gathers the tiles under the scroll content and must run before the other calls, since it
 * sets the scroll view they read. Scrolling then keeps selectedTile on the nearest tile, while a
 * tap, Step or SetPostion picks it directly. Drag release, the per-frame speed check and those
 * picks end in the AutoPositioning coroutine, apart from an immediate SetPostion. Choosing is
 * separate from centring: CommitTheSelected compares selectedTile with lastSelectedTile and only
 * then raises the event and switches the active flags. Two flags, isAutoPositioning and
 * isFixedMoving, keep these paths from interrupting one another.
 */
using System.Collections;
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Frame;

namespace Armorer.Game.Build;

/// <summary>
/// Snaps a horizontal carousel: the tile nearest the middle is the centred one, a released drag
/// glides the nearest tile exactly to the middle (committing it once 70 % of the way is covered),
/// and tapping a tile off the middle scrolls it there.
/// </summary>
public sealed class StepScroller : Behaviour, IBeginDragHandler, IEndDragHandler, IInitializable
{
    /// <summary>Share of a snap after which the tile it moves to counts as chosen.</summary>
    public const float CommitProgress = 0.7f;

    /// <summary>
    /// Content speed above which Update leaves the scroll running freely.
    /// </summary>
    internal float sensitiveStoppingSpeed = 600f;
    internal float sensitiveMinStoppingDistance = 120f;
    internal float sensitiveMaxStoppingDistance = 400f;
    internal float minSpeedRequireForDamping = 150f;

    private readonly List<IPageTile> tiles = [];
    private ScrollRect scoRect = null!;
    private IPageTile? selectedTile;
    /// <summary>
    /// The tile last committed; it differs from selectedTile while a scroll or glide has not yet
    /// committed its tile.
    /// </summary>
    private IPageTile? lastSelectedTile;

    public event Action<int>? OnAnimatingFinished;

    public event Action<int>? OnSelectionChanged;

    public bool Initialized { get; private set; }

    /// <summary>
    /// True during any glide, whereas isFixedMoving is true only when the target was picked by tap,
    /// step or SetPostion and so must not follow the nearest tile.
    /// </summary>
    public bool isAutoPositioning { get; private set; }

    public bool isDragging { get; private set; }

    public bool isFixedMoving { get; private set; }

    public IReadOnlyList<IPageTile> Tiles => tiles;

    public int SelectedIndex => selectedTile is null ? -1 : tiles.IndexOf(selectedTile);

    private RectTransform Content => scoRect.Content!;

    private float HalfWidth => scoRect.ViewRect.Rect.Width * 0.5f;

    public void Init()
    {
        if (Initialized)
            return;
        scoRect = GetComponent<ScrollRect>()!;
        for (var i = 0; i < Content.ChildCount; i++)
        {
            if (Content.GetChild(i).GameObject.GetComponent<IPageTile>() is { } tile)
            {
                tiles.Add(tile);
                tile.OnClickedForNavigation += OnTileClicked;
            }
        }

        // Picks a starting tile without committing it, so no selection event is raised and no tile
        // is made active here.
        RefereshSelectedRect();
        scoRect.StopMovement();
        // Drops listeners others added in code before this point, so they must subscribe after
        // Init.
        scoRect.OnValueChanged.RemoveAllListeners();
        scoRect.OnValueChanged.AddListener(_ => OnValueChanged());
        Content.AnchoredPosition = Content.AnchoredPosition with { X = 0f };
        Initialized = true;
    }

    /// <summary>Centres the tile at <paramref name="position"/>, gliding or at once; either way it is chosen at once.</summary>
    public void SetPostion(int position, bool isAnimate)
    {
        if (tiles.Count == 0)
            return;
        // An index outside the list throws; unlike Step, nothing is clamped here.
        selectedTile = tiles[position];
        if (isAnimate)
        {
            // Committing first means the commit inside the glide finds the same tile and does
            // nothing.
            CommitTheSelected();
            isFixedMoving = true;
            StartCoroutine(AutoPositioning(() => isFixedMoving = false));
            return;
        }

        scoRect.StopMovement();
        Content.AnchoredPosition = Content.AnchoredPosition with { X = CentringX(selectedTile) };
        scoRect.StopMovement();
        CommitTheSelected();
    }

    /// <summary>A step to the next or previous tile, as the arrow keys and the wheel give it.</summary>
    public void Step(int direction)
    {
        if (isAutoPositioning || tiles.Count == 0)
            return;
        // At an end the clamp returns the current index and nothing moves: with 5 tiles, 4 + 1
        // gives 4.
        var index = Math.Clamp(SelectedIndex + direction, 0, tiles.Count - 1);
        if (index != SelectedIndex)
            OnTileClicked(tiles[index]);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (isAutoPositioning || isFixedMoving)
            return;
        scoRect.MovementType = ScrollMovementType.Elastic;
        isDragging = true;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!isDragging)
            return;
        isDragging = false;
        // A faster release is left to inertia, and Update starts the glide once the speed has
        // dropped.
        if (scoRect.Velocity.LengthSquared() <= minSpeedRequireForDamping * minSpeedRequireForDamping)
            StartCoroutine(AutoPositioning(null));
    }

    protected override void Update()
    {
        if (!Initialized || isAutoPositioning || isDragging || selectedTile is null)
            return;
        var v = scoRect.Velocity;
        var speed2 = v.LengthSquared();
        if (speed2 == 0f || speed2 > sensitiveStoppingSpeed * sensitiveStoppingSpeed)
            return;
        var a = RelativeToMiddle(selectedTile);
        if (MathF.Abs(a) <= 5f)
            return;
        if (speed2 > minSpeedRequireForDamping * minSpeedRequireForDamping)
        {
            // The minimum distance grows with speed: at 300 it is 300 * 120 / 600 = 60, so content
            // moving right snaps only if the tile lies between 60 and 400 right of the middle.
            var d = MathF.Sqrt(speed2) * sensitiveMinStoppingDistance / sensitiveStoppingSpeed;
            var inWindow = v.X > 0f ? a > d && a < sensitiveMaxStoppingDistance : a < -d && a > -sensitiveMaxStoppingDistance;
            if (!inWindow)
                return;
        }

        scoRect.StopMovement();
        StartCoroutine(AutoPositioning(null));
    }

    private void OnValueChanged()
    {
        // During a picked move the tiles passing the middle must not replace the target.
        if (!isFixedMoving)
            RefereshSelectedRect();
    }

    private void OnTileClicked(IPageTile tile)
    {
        if (isFixedMoving || isAutoPositioning)
            return;
        selectedTile = tile;
        isFixedMoving = true;
        StartCoroutine(AutoPositioning(() => isFixedMoving = false));
    }

    /// <summary>The nearest tile to the middle; on a tie the first in order.</summary>
    private void RefereshSelectedRect()
    {
        var best = float.MaxValue;
        foreach (var tile in tiles)
        {
            var distance = MathF.Abs(RelativeToMiddle(tile));
            if (distance < best)
            {
                best = distance;
                selectedTile = tile;
            }
        }
    }

    /// <summary>
    /// Positive when the tile is right of the middle, negative when left.
    /// </summary>
    private float RelativeToMiddle(IPageTile tile) => Content.AnchoredPosition.X + TileX(tile) - HalfWidth;

    /// <summary>
    /// The content X that makes RelativeToMiddle zero: half width 400 and a tile at 550 give -150.
    /// </summary>
    private float CentringX(IPageTile tile) => HalfWidth - TileX(tile);

    /// <summary>The tile's middle from the content's left edge.</summary>
    private static float TileX(IPageTile tile)
    {
        var rect = tile.rectTransform;
        return rect.AnchoredPosition.X + (0.5f - rect.Pivot.X) * rect.Rect.Width;
    }

    private IEnumerator AutoPositioning(Action? callback)
    {
        // Only one glide runs at a time; a second one ends here without calling its callback.
        if (isAutoPositioning || selectedTile is null)
            yield break;
        // Disabled so the scroll view does not move the content during the glide; it comes back
        // past 95 % of the way.
        scoRect.Enabled = false;
        isAutoPositioning = true;
        var targetX = CentringX(selectedTile);
        var startX = Content.AnchoredPosition.X;
        var committed = false;
        while (MathF.Abs(Content.AnchoredPosition.X - targetX) > 0.5f)
        {
            var x = Content.AnchoredPosition.X;
            // Covers a share of the remaining distance each frame, so the glide slows as it nears;
            // the cap of 1 prevents overshoot on a long frame.
            Content.AnchoredPosition = Content.AnchoredPosition with { X = x + (targetX - x) * MathF.Min(1f, Time.DeltaTime * 7f) };
            yield return null;
            // The divisor cannot be zero, because the loop is entered only when start and target
            // are over 0.5 apart.
            var progress = MathF.Abs((Content.AnchoredPosition.X - startX) / (targetX - startX));
            if (!committed && progress > CommitProgress)
            {
                committed = true;
                CommitTheSelected();
            }

            if (progress > 0.95f && !scoRect.Enabled)
                scoRect.Enabled = true;
        }

        Content.AnchoredPosition = Content.AnchoredPosition with { X = targetX };
        scoRect.StopMovement();
        scoRect.MovementType = ScrollMovementType.Unrestricted;
        callback?.Invoke();
        // Raised while isAutoPositioning is still true, so a handler that calls Step is ignored.
        OnAnimatingFinished?.Invoke(SelectedIndex);
        isAutoPositioning = false;
        scoRect.Enabled = true;
    }

    private void CommitTheSelected()
    {
        if (ReferenceEquals(selectedTile, lastSelectedTile))
            return;
        // Handlers run before the active flags change, so they still see the previous tile as
        // active.
        OnSelectionChanged?.Invoke(SelectedIndex);
        lastSelectedTile?.isActive = false;
        selectedTile?.isActive = true;
        lastSelectedTile = selectedTile;
    }
}
