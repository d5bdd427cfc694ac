/*
 * Checks how touches are routed to interface objects: which object is hit, whether a press becomes
 * a click or a drag, and what gameplay code is told about it. Tests place fingers through the
 * HeadlessHost, step frames, and compare click counts or logs. The private components at the end
 * take the listening side: Shooter polls touches as a game script would, PressButton logs the
 * pointer calls it receives, and DragRecorder logs the start and end of drags. Positions come from
 * the laid-out scene, so a frame is stepped before the first of them is read.
 */
using System.Numerics;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;

namespace Armorer.Engine.Tests.UI;

public sealed class EventSystemTests
{
    /// <summary>
    /// The target lies behind the button as well as around it, so the first tap misses it only
    /// because Shooter asks the event system first. The second tap lands beside the button and must
    /// reach the box.
    /// </summary>
    [Fact]
    public void A_tap_on_a_button_over_a_3D_object_is_over_the_interface_and_clicks_only_the_button()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        // Shooter finds its camera through Camera.Main, which depends on this tag.
        cam.GameObject.Tag = Camera.MainCameraTag;
        var shooter = new GameObject("Shooter").AddComponent<Shooter>();
        shooter.Target = new Bounds(new Vector3(0f, 0f, 10f), new Vector3(20f, 20f, 1f));
        var canvas = UITestScene.Canvas();
        var clicks = 0;
        var button = UIBuilder.Button(canvas.Transform, "Fire", UIBuilder.Centre, Vector2.Zero, new Vector2(200f, 80f), () => clicks++);
        host.Step();

        host.Tap(UITestScene.CentreOf(button));

        Assert.Equal(1, clicks);
        Assert.Equal(1, shooter.TapsOverInterface);
        Assert.Equal(0, shooter.Hits);

        host.Tap(new Vector2(100f, 100f));

        Assert.Equal(1, clicks);
        Assert.Equal(1, shooter.Hits);
        // The finger has been lifted after a tap beside the button, so nothing may be left marked
        // as under it.
        Assert.False(EventSystem.Current.IsPointerOverGameObject(0));
    }

    [Fact]
    public void Each_finger_is_followed_on_its_own_and_a_row_of_buttons_clicks_the_one_tapped()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var row = UIBuilder.ButtonRow(UITestScene.Canvas().Transform, UIBuilder.Bottom, new Vector2(0f, 20f), new Vector2(100f, 50f), 10f,
            ("A", () => log.Add("A")), ("B", () => log.Add("B")), ("C", () => log.Add("C")));
        host.Step();

        // Two fingers go down in the same frame, one on button C and one on empty screen. Finger 0
        // is not down at all, and must not pick up the answer of another finger.
        host.Input.Begin(1, UITestScene.CentreOf(row[2]));
        host.Input.Begin(2, new Vector2(5f, 700f));
        host.Step();
        Assert.True(EventSystem.Current.IsPointerOverGameObject(1));
        Assert.False(EventSystem.Current.IsPointerOverGameObject(2));
        Assert.False(EventSystem.Current.IsPointerOverGameObject(0));
        host.Input.End(1);
        host.Input.End(2);
        host.Step();
        host.Tap(UITestScene.CentreOf(row[0]));

        Assert.Equal(["C", "A"], log);
        // The middle button is centred on x = 640, so its left edge is at 590; the first sits one
        // width and one gap (110) further left, at 480.
        Assert.Equal(640f - 50f - 110f, UITestScene.DrawItemOf(row[0]).ScreenRect.X, 2);
    }

    [Fact]
    public void Click_listeners_can_be_replaced_and_a_non_interactable_button_stays_silent()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var button = UIBuilder.Button(UITestScene.Canvas().Transform, "B", UIBuilder.Centre, Vector2.Zero, new Vector2(200f, 80f), () => log.Add("old"));
        host.Step();
        var at = UITestScene.CentreOf(button);

        // This also drops the handler that was passed to the builder, so old must never show up in
        // the log.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => log.Add("new"));
        host.Tap(at);
        button.Interactable = false;
        host.Tap(at);

        Assert.Equal(["new"], log);
        // The disabled tint multiplies the button's own colour instead of replacing it.
        Assert.Equal(UIBuilder.ButtonColor * button.DisabledColor, UITestScene.DrawItemOf(button).Color);
    }

    [Fact]
    public void A_press_button_hears_down_and_up_and_a_drag_away_cancels_the_click()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var image = UIBuilder.Panel(canvas.Transform, "Press", UIBuilder.Centre, Vector2.Zero, new Vector2(200f, 80f));
        var button = image.GameObject.AddComponent<PressButton>();
        host.Step();
        var at = UITestScene.CentreOf(button);

        // The finger is put down and lifted by hand instead of with Tap, so the pressed state and
        // its tint can be checked in between.
        host.Input.Begin(0, at);
        host.Step();
        Assert.True(button.IsPressed);
        Assert.Equal(image.Color * button.PressedColor, UITestScene.DrawItemOf(button).Color);
        host.Input.End(0);
        host.Step();
        // The button reaches 100 units to each side of its centre, so a drag of 300 ends well
        // outside it. The release is still delivered to the button, but no click follows.
        host.Drag(at, new Vector2(300f, 0f), 5);

        Assert.Equal(["down", "up", "click", "down", "up"], button.Log);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// The drag starts on a tile, which is a button, yet it has to travel up to the scroll view.
    /// The recorder sits on the same object as the view, so this also shows that one handler does
    /// not keep the drag from the other.
    /// </summary>
    [Fact]
    public void Dragging_a_tile_of_a_scroll_view_goes_to_the_view_and_to_every_drag_handler_on_it()
    {
        using var host = new HeadlessHost();
        var scroll = UITestScene.Carousel(UITestScene.Canvas(), 10);
        var snapper = scroll.GameObject.AddComponent<DragRecorder>();
        var tile = scroll.Content!.GetChild(1).GetComponent<Button>()!;
        var clicks = 0;
        tile.OnClick.AddListener(() => clicks++);
        host.Step();
        var start = scroll.Content.AnchoredPosition.X;

        host.Drag(UITestScene.CentreOf(tile), new Vector2(-60f, 0f), 6);

        Assert.Equal(0, clicks);
        Assert.Equal(["begin", "end"], snapper.Log);
        // The bound of 40 for a drag of 60 leaves some slack; the test asks that the content
        // follows, not by exactly how much.
        Assert.True(scroll.Content.AnchoredPosition.X < start - 40f);
    }

    [Fact]
    public void Movement_below_the_drag_threshold_is_still_a_tap()
    {
        using var host = new HeadlessHost();
        var scroll = UITestScene.Carousel(UITestScene.Canvas(), 10);
        var recorder = scroll.GameObject.AddComponent<DragRecorder>();
        var tile = scroll.Content!.GetChild(1).GetComponent<Button>()!;
        var clicks = 0;
        tile.OnClick.AddListener(() => clicks++);
        host.Step();

        // Three units in all stay under the threshold, so the tile gets its click and the view
        // never sees a drag begin.
        host.Drag(UITestScene.CentreOf(tile), new Vector2(3f, 0f), 3);

        Assert.Equal(1, clicks);
        Assert.Empty(recorder.Log);
    }

    [Fact]
    public void Taps_on_tiles_outside_the_viewport_mask_do_not_hit_them()
    {
        using var host = new HeadlessHost();
        var canvas = UITestScene.Canvas();
        var backdrop = UIBuilder.Button(canvas.Transform, "Backdrop", UIBuilder.Centre, Vector2.Zero, new Vector2(1280f, 720f));
        // As first sibling the backdrop lies behind the carousel and catches whatever the carousel
        // lets through.
        backdrop.GameObject.Transform.SetAsFirstSibling();
        var backdropClicks = 0;
        backdrop.OnClick.AddListener(() => backdropClicks++);
        var scroll = UITestScene.Carousel(canvas, 10);
        var far = scroll.Content!.GetChild(6).GetComponent<Button>()!;
        var farClicks = 0;
        far.OnClick.AddListener(() => farClicks++);
        host.Step();

        host.Tap(UITestScene.CentreOf(far));

        // A zero for the tile alone could also mean that the tap got lost; the click on the
        // backdrop proves it passed through the masked area.
        Assert.Equal(0, farClicks);
        Assert.Equal(1, backdropClicks);
    }

    [Fact]
    public void Camera_space_canvases_take_taps_and_drags_through_their_camera()
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        // Turning the camera makes sure that taps are converted through its actual orientation and
        // do not just work for one looking straight ahead.
        cam.Transform.Rotation = QuaternionMath.Euler(new Vector3(0f, 30f, 0f));
        var canvas = UIBuilder.CameraCanvas("World", cam, 5f);
        var scroll = UITestScene.Carousel(canvas, 10);
        // Without inertia the content stops at the release, so the distance dragged can be
        // compared directly.
        scroll.Inertia = false;
        var tile = scroll.Content!.GetChild(0).GetComponent<Button>()!;
        var clicks = 0;
        tile.OnClick.AddListener(() => clicks++);
        host.Step();

        host.Tap(UITestScene.CentreOf(tile));
        host.Drag(new Vector2(640f, 360f), new Vector2(-60f, 0f), 6);

        // One click comes from the tap; the drag must not add a second.
        Assert.Equal(1, clicks);
        // Sixty screen units move the content by sixty canvas units, compared after rounding to
        // whole units.
        Assert.Equal(-60f, scroll.Content.AnchoredPosition.X, 0);
    }

    /// <summary>Shoots at a 3D box on taps that are not over the interface, as gameplay code does.</summary>
    private sealed class Shooter : Behaviour
    {
        public Bounds Target;
        public int Hits;
        public int TapsOverInterface;

        protected internal override void Update()
        {
            for (var i = 0; i < Input.TouchCount; i++)
            {
                var t = Input.GetTouch(i);
                // Each touch counts once, in the frame it goes down; later frames of the same
                // touch are skipped.
                if (t.Phase != TouchPhase.Began)
                    continue;
                if (EventSystem.Current.IsPointerOverGameObject(t.FingerId))
                {
                    TapsOverInterface++;
                    continue;
                }

                var ray = Camera.Main!.ScreenPointToRay(t.Position);
                // Gives the point where the ray crosses the plane through the target's centre: the
                // depth still to cover, divided by the depth gained per unit along the ray. From z
                // = 0 to z = 10 with a direction z of 0.8 that is 12.5 units. A ray with no z
                // component has no such point, so the camera has to look along z.
                var atTarget = ray.GetPoint((Target.Center.Z - ray.Origin.Z) / ray.Direction.Z);
                if (Target.Contains(atTarget))
                    Hits++;
            }
        }
    }

    private sealed class PressButton : Button
    {
        public readonly List<string> Log = [];

        /// <summary>
        /// The click is logged through the ordinary listener list, while down and up come from the
        /// overrides, so the log shows the order between the two routes.
        /// </summary>
        public PressButton() => OnClick.AddListener(() => Log.Add("click"));

        public override void OnPointerDown(PointerEventData eventData)
        {
            // The base call keeps the button's own press handling, which the override would
            // otherwise replace.
            base.OnPointerDown(eventData);
            Log.Add("down");
        }

        public override void OnPointerUp(PointerEventData eventData)
        {
            base.OnPointerUp(eventData);
            Log.Add("up");
        }
    }

    /// <summary>
    /// It takes only the begin and end of a drag, not the moves between, so one whole drag leaves
    /// exactly two entries.
    /// </summary>
    private sealed class DragRecorder : Behaviour, IBeginDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = [];

        public void OnBeginDrag(PointerEventData eventData) => Log.Add("begin");

        public void OnEndDrag(PointerEventData eventData) => Log.Add("end");
    }
}
