/*
 * Checks how a look panel turns finger movement into a smoothed Delta, and when it starts and
 * stops following a finger. The tests put simulated touches into a headless host and step it,
 * since a press or movement is taken up by a frame. Panel builds the panel with known settings,
 * and the expected values are worked out from them.
 */
using System.Numerics;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Engine.UI;
using Armorer.Game.Activity;

namespace Armorer.Game.Tests.Activity;

public sealed class DragPanelTests
{
    private static readonly Vector2 OnPanel = new(960f, 360f);
    private static readonly Vector2 Beside = new(320f, 360f);

    /// <summary>Steady movement of (10, 5) px: 0.1 of it, y flipped, times the look sensitivity (2, 3).</summary>
    private static readonly Vector2 Steady = new(2f, -1.5f);

    [Fact]
    public void A_steady_drag_gives_its_movement_and_a_stop_eases_out_over_the_buffer()
    {
        using var host = new HeadlessHost();
        var panel = Panel();

        host.Input.Begin(0, OnPanel);
        host.Step();
        Assert.True(panel.Dragging);
        Assert.Equal(Vector2.Zero, panel.Delta);
        // Six moving frames fill the buffer of five with equal samples, so the weighted mean is
        // the movement itself, whatever the weights are.
        MoveEachFrame(host, new Vector2(10f, 5f), 6);
        Assert.Equal(Steady, panel.Delta, new Vector2Comparer(1e-4f));

        // The newest (still) sample weighs 1, each older one a quarter of the one after it.
        host.Step();
        // The four moving samples weigh 1/4 + 1/16 + 1/64 + 1/256 = 0.33203125 out of a total of
        // 1.33203125, so about a quarter of the steady value is left.
        Assert.Equal(Steady * (0.33203125f / 1.33203125f), panel.Delta, new Vector2Comparer(1e-4f));
        host.Input.End(0);
        host.Step(5);

        Assert.False(panel.Dragging);
        Assert.Equal(Vector2.Zero, panel.Delta);
    }

    [Fact]
    public void A_drag_that_begins_beside_the_panel_gives_nothing()
    {
        using var host = new HeadlessHost();
        var panel = Panel();

        host.Input.Begin(0, Beside);
        host.Step();
        MoveEachFrame(host, new Vector2(10f, 5f), 6);

        Assert.False(panel.Dragging);
        Assert.Equal(Vector2.Zero, panel.Delta);
    }

    [Fact]
    public void A_second_finger_on_the_panel_takes_over_and_lifting_the_first_does_not_stop_it()
    {
        using var host = new HeadlessHost();
        var panel = Panel();

        host.Input.Begin(0, OnPanel);
        host.Step();
        host.Input.Begin(1, OnPanel + new Vector2(100f, 0f));
        host.Step();
        host.Input.End(0);
        host.Step();
        Assert.True(panel.Dragging);
        MoveEachFrame(host, new Vector2(10f, 5f), 6, finger: 1);

        Assert.Equal(Steady, panel.Delta, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void A_buffer_of_one_sample_still_passes_the_movement_on()
    {
        using var host = new HeadlessHost();
        var panel = Panel(bufferCount: 1);

        host.Input.Begin(0, OnPanel);
        host.Step();
        MoveEachFrame(host, new Vector2(10f, 5f), 1);

        Assert.Equal(Steady, panel.Delta, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void Switching_the_panel_off_mid_drag_stops_it_and_forgets_the_samples()
    {
        using var host = new HeadlessHost();
        var panel = Panel();
        host.Input.Begin(0, OnPanel);
        host.Step();
        MoveEachFrame(host, new Vector2(10f, 5f), 3);

        panel.Enabled = false;
        Assert.False(panel.Dragging);
        Assert.Equal(Vector2.Zero, panel.Delta);
        panel.Enabled = true;
        // Finger 0 never left the glass, yet its movement counts for nothing: after being switched
        // on again the panel needs a new press.
        MoveEachFrame(host, new Vector2(10f, 5f), 3);

        Assert.Equal(Vector2.Zero, panel.Delta);
    }

    /// <summary>
    /// The slider value replaces the earlier 2 instead of adding to it: 1 gives (2 + 1, 3 + 1) =
    /// (3, 4). A value of 0 leaves the last result standing, hence (2 + 2, 3 + 2) = (4, 5).
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, 5f)]
    [InlineData(1f, 3f, 4f)]
    [InlineData(-1.5f, 0.5f, 1.5f)]
    public void The_sensitivity_slider_adds_to_the_authored_sensitivity(float slider, float x, float y)
    {
        using var host = new HeadlessHost();
        var panel = Panel();
        host.Step();

        panel.UpdateSensitivity(2f);
        panel.UpdateSensitivity(slider);

        Assert.Equal(new Vector2(x, y), panel._mouseLookSensitivity);
    }

    /// <summary>
    /// Steady and the share left after a stop depend on these settings, so a change to one of them
    /// means working out the expected values again.
    /// </summary>
    private static DragPanel Panel(int bufferCount = 5)
    {
        var canvas = UIBuilder.Canvas("Canvas");
        var image = UIBuilder.Panel(canvas.Transform, "Look area", UIBuilder.Right, Vector2.Zero, new Vector2(640f, 720f), Color.Clear);
        var panel = image.GameObject.AddComponent<DragPanel>();
        panel._bufferCount = bufferCount;
        panel._smoothWeight = 0.5f;
        panel._mouseLookSensitivity = new Vector2(2f, 3f);
        return panel;
    }

    /// <summary>
    /// Moving before each step gives every frame a sample of its own; one large move would fill a
    /// single place in the buffer.
    /// </summary>
    private static void MoveEachFrame(HeadlessHost host, Vector2 delta, int frames, int finger = 0)
    {
        for (var i = 0; i < frames; i++)
        {
            host.Input.Move(finger, delta);
            host.Step();
        }
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
