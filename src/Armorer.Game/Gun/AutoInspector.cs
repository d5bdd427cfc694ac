using System.Collections;
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Guns;

/// <summary>
/// Flies one camera tour: from where the camera is to the gun's first inspect point, along the
/// points, and out to the camera's base position, each leg's speed shaped by its own curve. It
/// reports every position it passes and destroys itself at the end.
/// </summary>
public sealed class AutoInspector : Behaviour
{
    public const string TemplateName = "AutoInspectorPref";

    /// <summary>A straight leg jumps to its end once it has covered this share of its length.</summary>
    private const float StraightLegJump = 0.95f;

    /// <summary>The polyline leg ends once the distance left is this short.</summary>
    private const float PolylineEndTolerance = 0.01f;

    internal AnimationCurve beforeInspectCurve = AnimationCurve.Constant(0f, 1f, 1f);
    internal AnimationCurve inspectCurve = AnimationCurve.Constant(0f, 1f, 1f);
    internal AnimationCurve afterInspectCurve = AnimationCurve.Constant(0f, 1f, 1f);

    private AutoInspectPoints? autoInspectPoints;
    private float speed;

    /// <summary>The tour being flown; none before <see cref="Call"/>.</summary>
    public AutoInspectPoints? AutoInspectPoints => autoInspectPoints;

    public static AutoInspector Create()
    {
        var template = Resources.Load<Template>(TemplateName)
            ?? throw new InvalidOperationException($"There is no template named '{TemplateName}'.");
        return EngineObject.Instantiate(template).GetComponent<AutoInspector>()!;
    }

    /// <summary>Starts the tour; stopping this component's routines and destroying its object cancels it silently.</summary>
    public void Call(Vector3 startPos, Vector3 endPos, AutoInspectPoints points, Action<Vector3> OnFollow, Action? OnFinished)
    {
        autoInspectPoints = points;
        speed = points.Speed;
        StartCoroutine(Tour(startPos, endPos, points.inspectPoints, OnFollow, OnFinished));
    }

    private IEnumerator Tour(Vector3 startPos, Vector3 endPos, Vector3[] points, Action<Vector3> onFollow, Action? onFinished)
    {
        // A tour without points still flies home rather than standing at the start.
        var first = points.Length > 0 ? points[0] : endPos;
        var last = points.Length > 0 ? points[^1] : endPos;
        yield return Straight(startPos, first, beforeInspectCurve, onFollow);
        if (points.Length > 0)
            yield return Polyline(points, inspectCurve, onFollow);
        yield return Straight(last, endPos, afterInspectCurve, onFollow);
        onFinished?.Invoke();
        Destroy(GameObject);
    }

    private IEnumerator Straight(Vector3 a, Vector3 b, AnimationCurve curve, Action<Vector3> onFollow)
    {
        var distance = Vector3.Distance(a, b);
        // A leg of no length is already at its end; dividing by it would give no progress at all.
        if (distance > 0f)
        {
            var direction = (b - a) / distance;
            var travelled = 0f;
            var progress = 0f;
            while (progress < StraightLegJump)
            {
                travelled = Mathf.MoveTowards(travelled, distance, curve.Evaluate(progress) * speed * Time.DeltaTime);
                progress = travelled / distance;
                onFollow(a + direction * travelled);
                yield return null;
            }
        }

        onFollow(b);
    }

    private IEnumerator Polyline(Vector3[] points, AnimationCurve curve, Action<Vector3> onFollow)
    {
        var cumulative = new float[points.Length];
        for (var i = 1; i < points.Length; i++)
            cumulative[i] = cumulative[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        var total = cumulative[^1];
        var travelled = 0f;
        var k = 0;
        while (MathF.Abs(total - travelled) > PolylineEndTolerance)
        {
            travelled = Mathf.MoveTowards(travelled, total, curve.Evaluate(travelled / total) * speed * Time.DeltaTime);
            // Two points in the same place make a segment of no length: step over it, never divide by it.
            while (k < points.Length - 2 && (travelled > cumulative[k + 1] || cumulative[k + 1] <= cumulative[k]))
                k++;
            var length = cumulative[k + 1] - cumulative[k];
            var along = length > 0f ? (travelled - cumulative[k]) / length : 1f;
            onFollow(points[k] + (points[k + 1] - points[k]) * along);
            yield return null;
        }

        onFollow(points[^1]);
    }
}
