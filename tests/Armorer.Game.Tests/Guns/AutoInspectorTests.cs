/*
 * Checks the automatic camera tour through the positions it reports: a straight leg from the start
 * to the first point, an inspect leg along the points, a straight leg home, and then the finished
 * callback. Tour runs one from start to finish on a headless host and returns its reports in
 * order, while Points builds the gun object that carries the points and the speed. The inspector's
 * template is registered with the host's resources before AutoInspector.Create is called.
 */
using System.Numerics;
using Armorer.Content.Guns;
using Armorer.Engine;
using Armorer.Engine.Hosting;
using Armorer.Game.Guns;

namespace Armorer.Game.Tests.Guns;

public sealed class AutoInspectorTests
{
    /// <summary>
    /// Start and Home differ, so a tour that flew back to where it began would fail the check on
    /// its last report.
    /// </summary>
    private static readonly Vector3 Start = new(0f, 0.5f, -2f);
    private static readonly Vector3 Home = new(0f, 0f, -1f);

    [Fact]
    public void A_single_point_tour_flies_in_reports_the_point_once_for_its_own_leg_and_flies_home()
    {
        using var host = new HeadlessHost();
        var point = new Vector3(1f, 0.2f, 0f);
        var tour = Tour(host, [point]);

        Assert.True(tour.Finished);
        Assert.Equal(Home, tour.Reports[^1]);
        // One report ends the leg in, the other is the whole inspect leg.
        var atPoint = tour.Reports.FindAll(p => p == point).Count;
        Assert.Equal(2, atPoint);
        // The two reports at the point must be neighbours, and the one after them must already be
        // nearer home, so the camera does not linger for a third.
        var last = tour.Reports.LastIndexOf(point);
        Assert.Equal(point, tour.Reports[last - 1]);
        Assert.True(Vector3.Distance(tour.Reports[last + 1], Home) < Vector3.Distance(point, Home));
        Assert.Null(host.FindObject(AutoInspector.TemplateName));
    }

    [Fact]
    public void A_tour_starting_on_its_first_point_reports_it_once_and_goes_on_along_the_points()
    {
        using var host = new HeadlessHost();
        var first = new Vector3(1f, 0f, 0f);
        var second = new Vector3(1f, 0f, 1f);
        // Starting on the first point makes the leg in zero long. Dividing by that length would
        // give NaN, which the last check rules out.
        var tour = Tour(host, [first, second], first);

        Assert.Equal(first, tour.Reports[0]);
        Assert.NotEqual(first, tour.Reports[1]);
        Assert.Equal(first.X, tour.Reports[1].X, 5);
        Assert.InRange(tour.Reports[1].Z, 0.0001f, 1f);
        Assert.Contains(second, tour.Reports);
        Assert.Equal(Home, tour.Reports[^1]);
        Assert.DoesNotContain(tour.Reports, p => float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z));
    }

    [Fact]
    public void The_inspect_leg_follows_the_polyline_and_each_straight_leg_jumps_its_last_part()
    {
        using var host = new HeadlessHost();
        var a = new Vector3(1f, 0f, 0f);
        var b = new Vector3(1f, 0f, 1f);
        var c = new Vector3(-1f, 0f, 1f);
        var tour = Tour(host, [a, b, c]);

        // These indices bracket the inspect leg from the first report at a to the first at c after
        // it, so the straight legs in and home are not held to the polyline.
        var fromA = tour.Reports.IndexOf(a);
        var toC = tour.Reports.IndexOf(c, fromA);
        for (var i = fromA; i <= toC; i++)
        {
            var p = tour.Reports[i];
            // On the first stretch X stays 1 while Z runs from 0 to 1; on the second Z stays 1
            // while X runs from 1 to -1. Every report must lie on one of them.
            var onFirst = MathF.Abs(p.X - 1f) < 1e-4f && p.Z is >= 0f and <= 1f;
            var onSecond = MathF.Abs(p.Z - 1f) < 1e-4f && p.X is >= -1f and <= 1f;
            Assert.True(onFirst || onSecond, $"{p} is off the tour");
        }

        // The leg in stops short, within its last 5 per cent, and jumps onto the point.
        var jump = Vector3.Distance(tour.Reports[fromA - 1], a);
        // Start is about 2.29 from a, so the last jump may be at most about 0.115. The lower bound
        // proves that there is a jump at all.
        Assert.InRange(jump, 1e-5f, 0.05f * Vector3.Distance(Start, a) + 1e-4f);
        Assert.Equal(Home, tour.Reports[^1]);
    }

    [Fact]
    public void A_cancelled_tour_reports_nothing_more_and_never_finishes()
    {
        using var host = new HeadlessHost();
        var points = Points(new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 1f));
        AutoInspectorTemplate.Register(host.World.Resources);
        var reports = new List<Vector3>();
        var finished = false;
        var inspector = AutoInspector.Create();
        inspector.Call(Start, Home, points, reports.Add, () => finished = true);
        host.Step(3);

        inspector.StopAllCoroutines();
        EngineObject.Destroy(inspector.GameObject);
        // Counted after the cancelling, so only reports made during the next 200 frames can change
        // it.
        var count = reports.Count;
        host.Step(200);

        Assert.Equal(count, reports.Count);
        Assert.False(finished);
    }

    private static (List<Vector3> Reports, bool Finished) Tour(HeadlessHost host, Vector3[] points, Vector3? start = null)
    {
        AutoInspectorTemplate.Register(host.World.Resources);
        var reports = new List<Vector3>();
        var finished = false;
        // The button that starts a tour is pressed during a frame, never before the first one.
        host.Step();
        AutoInspector.Create().Call(start ?? Start, Home, Points(points), reports.Add, () => finished = true);
        host.StepUntil(() => finished, 3000);
        // One more frame follows the callback, so the inspector's object has had time to go before
        // a test looks for it.
        host.Step();
        return (reports, finished);
    }

    private static AutoInspectPoints Points(params Vector3[] points)
    {
        var gun = new GameObject("Gun");
        var tour = gun.AddComponent<AutoInspectPoints>();
        tour.speed = 1.5f;
        tour.inspectPointTransforms = new Transform[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var go = new GameObject("InspectPoint" + i);
            go.Transform.SetParent(gun.Transform, false);
            // The world position is set after parenting, so the points lie exactly where the test
            // gave them.
            go.Transform.Position = points[i];
            tour.inspectPointTransforms[i] = go.Transform;
        }

        return tour;
    }
}
