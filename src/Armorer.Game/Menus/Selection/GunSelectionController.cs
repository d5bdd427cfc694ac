/*
 * Lays the guns out along contentTransform's forward axis and moves that whole content until the
 * chosen gun sits at the controller's own position. BuildRow runs once ResourceManager is ready
 * and sets inilized, before which Update does nothing. After that a drag shifts the content with
 * the pointer, while its release and the arrow keys lead to SetPosition, which moves at once or
 * through a snap coroutine. These moves all pass through MoveContentTransform, which also rescales
 * the guns, and a changed index is announced by OnSelectedPositionChanged.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.UI;
using Armorer.Game.Build;
using Armorer.Game.Build.Database;
using Armorer.Game.Frame;

namespace Armorer.Game.Menus;

/// <summary>
/// The row of guns in the selection scene, each at the player's last loaded build: dragged by the
/// pointer, snapped to the nearest gun on release, stepped by the arrow keys, and scaled up as a
/// gun nears the centre. The gun at the controller is the selected one.
/// </summary>
public sealed class GunSelectionController : Behaviour
{
    public const float MAX_CONSIDERABLE_WIDTH = 7f;

    internal Transform contentTransform = null!;
    internal float extraZoomFactor;
    internal float setPositionLerpFactor = 6f;

    /// <summary>The length each gun is shown at, whatever its size, so a pistol reads as well as a rifle.</summary>
    internal float shownGunLength = 1.2f;

    private readonly List<Transform> gunsTransformList = [];
    /// <summary>
    /// The fitted scale of each gun, index for index with gunsTransformList. Zooming multiplies
    /// this value and not the current LocalScale, so the factors do not pile up from move to move.
    /// </summary>
    private readonly List<float> _baseScales = [];
    private IGunDetails[] gunsDetails = [];
    private bool inilized;
    private bool dragging;
    private bool autoPositioning;
    private Vector2 lastPosition;
    private TransformCoroutine? _snap;
    /// <summary>
    /// Starts at -1 so that the first selection, even of index 0, counts as a change and raises the
    /// event.
    /// </summary>
    private int _currentSelectedPosition = -1;

    public event Action<int>? OnSelectedPositionChanged;

    public bool Inilized => inilized;

    public bool Dragging => dragging;

    public bool AutoPositioning => autoPositioning;

    public int currentSelectedPosition
    {
        get => _currentSelectedPosition;
        private set
        {
            if (value == _currentSelectedPosition)
                return;
            _currentSelectedPosition = value;
            OnSelectedPositionChanged?.Invoke(value);
        }
    }

    public List<IGunDetails> gunDetailsList => [.. gunsDetails];

    public int totalCount => gunsDetails.Length;

    public IReadOnlyList<Transform> GunsTransformList => gunsTransformList;

    /// <summary>The spacing of the guns and the scale of dragging: a screen's width at the row, and a little more.</summary>
    public float distance
    {
        get
        {
            var rect = GetWorldRect(0f);
            var angle = VectorMath.Angle(Vector3.UnitX, contentTransform.Forward);
            // A slanted row needs more length to cover the same width on screen. For a width of 6
            // and a row turned 60 degrees from the X axis this gives 6 / 0.5 + 1 = 13.
            return rect.Width / MathF.Cos(angle * MathF.PI / 180f) + 1f;
        }
    }

    /// <summary>
    /// World units per dragged pixel: a drag across the full screen width moves the row by two
    /// spacings.
    /// </summary>
    public float screenToWorldRatio => 2f * distance / Screen.Width;

    /// <summary>The world rectangle the main camera sees at depth |camera z − <paramref name="targetPositionZ"/>|.</summary>
    public static Rect GetWorldRect(float targetPositionZ)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("The selection row needs a main camera.");
        var depth = MathF.Abs(camera.Transform.Position.Z - targetPositionZ);
        var a = camera.ScreenToWorldPoint(new Vector3(0f, 0f, depth));
        var b = camera.ScreenToWorldPoint(new Vector3(Screen.Width, Screen.Height, depth));
        // Min and Max sort the corners, since a camera facing the other way along Z sees the left
        // screen edge at the larger X.
        return Rect.FromMinMax(Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)), Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)));
    }

    /// <summary>
    /// Where the content must stand for this gun to land on the controller: back along the row by
    /// the gun's local Z. A gun at local Z 26 needs the content 26 units behind the controller.
    /// </summary>
    public Vector3 GetTargetPositionForGun(Transform gunTransform) =>
        Transform.Position - contentTransform.Forward * gunTransform.LocalPosition.Z;

    public int GetNearestPosition()
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < gunsTransformList.Count; i++)
        {
            // Squared distances are enough for comparing. On a tie the lower index wins, and an
            // empty row gives 0.
            var d = Vector3.DistanceSquared(gunsTransformList[i].Position, Transform.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }

        return best;
    }

    public void SetPosition(int targetIndex, bool animate, Action? OnFinished)
    {
        var target = GetTargetPositionForGun(gunsTransformList[targetIndex]);
        // A snap still under way is ended first, or two of them would write the content's position
        // in turn.
        StopSnap();
        if (!animate)
        {
            MoveContentTransform(target);
            currentSelectedPosition = targetIndex;
            OnFinished?.Invoke();
            return;
        }

        var start = contentTransform.Position;
        autoPositioning = true;
        _snap = TransformCoroutine.Create(null, true);
        _snap.LerpNormalized(
            t =>
            {
                // Capping t at 1 keeps the content from passing its target. The selection switches
                // once t is above 0.75, before the slide ends, and the setter ignores the repeats
                // on later frames.
                MoveContentTransform(Vector3.Lerp(start, target, MathF.Min(t, 1f)));
                if (t > 0.75f)
                    currentSelectedPosition = targetIndex;
            },
            () =>
            {
                // The state is cleared before the callback, so a SetPosition called from there
                // keeps its own _snap and flag.
                _snap = null;
                autoPositioning = false;
                OnFinished?.Invoke();
            },
            setPositionLerpFactor,
            0f,
            1.01f);
    }

    public void MoveToNextPosition()
    {
        // Steps count from the selected index, which changes only late in a slide; until then
        // another press aims at the same neighbour.
        if (currentSelectedPosition < totalCount - 1)
            SetPosition(currentSelectedPosition + 1, true, null);
    }

    public void MoveToPreviousPosition()
    {
        if (currentSelectedPosition > 0)
            SetPosition(currentSelectedPosition - 1, true, null);
    }

    public void MoveContentTransform(Vector3 position)
    {
        contentTransform.Position = position;
        if (extraZoomFactor <= 0f)
            return;
        for (var i = 0; i < gunsTransformList.Count; i++)
        {
            var offset = gunsTransformList[i].Position - Transform.Position;
            if (offset.LengthSquared() >= MAX_CONSIDERABLE_WIDTH * MAX_CONSIDERABLE_WIDTH)
                continue;
            // The scale runs linearly through the centre. With a factor of 0.1, a gun 2 units
            // ahead along the row's forward axis gets 0.8 of its base scale, one at the controller
            // exactly 1, and one 2 units behind 1.2.
            var s = offset.Length() * extraZoomFactor;
            if (Vector3.Dot(offset, contentTransform.Forward) > 0f)
                s = -s;
            gunsTransformList[i].LocalScale = new Vector3((1f + s) * _baseScales[i]);
        }
    }

    public void OnDrag(Vector2 delta)
    {
        MoveContentTransform(contentTransform.Position + contentTransform.Forward * delta.X * screenToWorldRatio);
    }

    public void DragStart()
    {
    }

    public void DragEnd()
    {
        dragging = false;
        // The content slides even when the nearest gun is already the selected one, since the drag
        // has moved it off centre; no event is raised then.
        SetPosition(GetNearestPosition(), true, null);
    }

    public void GoToMainScene() => SceneLoader.LoadScene(GameManager.MAIN, GameManager.LOADING);

    public void GoToSoldierScene() => SceneLoader.LoadScene(GameManager.SOLIDER_ACTIVITY, GameManager.LOADING);

    protected override void Start() =>
        LateCall.Create(GameObject).Call(static () => ResourceManager.IsInilized, BuildRow);

    protected override void Update()
    {
        // A shared dialog over the row keeps the keys and the pointer for itself.
        if (!inilized || SharedUIManager.TakesBackKey)
            return;
        // A touch that lands on a UI control must not grab the row as well. TouchCount is tested
        // first so that GetTouch(0) is only read when there is a touch.
        if (Input.GetMouseButtonDown(0) && !(Input.TouchCount > 0 && EventSystem.Current.IsPointerOverGameObject(Input.GetTouch(0).FingerId)))
        {
            // A running snap would go on writing the content's position against the pointer.
            if (autoPositioning)
                StopSnap();
            dragging = true;
            // Starting from the present position makes the first delta zero, so the row does not
            // jump on the press.
            lastPosition = PointerPosition;
        }

        if (dragging)
        {
            var position = PointerPosition;
            OnDrag(position - lastPosition);
            lastPosition = position;
        }

        // The button can also come up after a press that never began a drag, such as a touch on a
        // control, and that must not start a snap.
        if (Input.GetMouseButtonUp(0) && dragging)
            DragEnd();
        if (Input.GetKeyDown(KeyCode.RightArrow))
            MoveToNextPosition();
        if (Input.GetKeyDown(KeyCode.LeftArrow))
            MoveToPreviousPosition();
    }

    private static Vector2 PointerPosition => new(Input.MousePosition.X, Input.MousePosition.Y);

    private void BuildRow()
    {
        gunsDetails = [.. ResourceManager.gunsDetails];
        // Read once, so the whole row shares one spacing.
        var spacing = distance;
        for (var i = 0; i < gunsDetails.Length; i++)
        {
            var details = gunsDetails[i];
            var template = details.selectionPrefab ?? throw new InvalidOperationException($"Gun '{details.Id}' has no selection model.");
            var gun = Instantiate(template, contentTransform, false);
            // The name asks the build store for the player's last loaded build of this gun.
            gun.Name = BuildUtils.GetGunName(details.Id, PrefManagerSim.GetLoadedGunIndex(details.Id));
            // Init comes after the naming, as the name tells which build is wanted, and before
            // FitScale, which measures the renderers present at that moment.
            gun.GetComponent<IBrioBehaviour>()?.Init();
            gun.Transform.LocalPosition = new Vector3(0f, 0f, i * spacing);
            gun.Transform.LocalRotation = Quaternion.Identity;
            // Measured before LocalScale is set below. A model 3 units long with a shown length of
            // 1.2 gets 1.2 / 3 = 0.4.
            var scale = ModelBounds.FitScale(gun, shownGunLength);
            gun.Transform.LocalScale = new Vector3(scale);
            _baseScales.Add(scale);
            gun.AddComponent<GunTileUI>();
            gunsTransformList.Add(gun.Transform);
        }

        // FindIndex gives -1 when the stored gun is not in the list, and Max turns that into the
        // first gun. The selection event is raised from here, while inilized is still false.
        var selected = Array.FindIndex(gunsDetails, g => g.Id == PrefManagerSim.GetSelectedGun());
        if (gunsTransformList.Count > 0)
            SetPosition(Math.Max(0, selected), false, null);
        inilized = true;
    }

    private void StopSnap()
    {
        if (_snap != null)
            _snap.StopCoroutineManually();
        _snap = null;
        autoPositioning = false;
    }
}
