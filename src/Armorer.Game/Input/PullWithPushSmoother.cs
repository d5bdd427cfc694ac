using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Interaction;

/// <summary>
/// Turns the back-and-forth travel of a handle (0 at rest, 1 at full travel) into an output that
/// never moves backwards within a stroke: it rises towards the maximum while the handle is pulled
/// and falls towards the minimum while it is pushed. A change of direction counts only once the
/// handle has come back more than <see cref="changeDetectLowBound"/> from the stroke's peak or trough.
/// </summary>
public sealed class PullWithPushSmoother
{
    private const float DegenerateSpan = 1e-11f;

    private bool? _pulling;
    private float lastNormalized;
    private float pushOrPullStartNormalized;
    private float reslutStartNormalized;

    /// <param name="pullStartAndEndNormalized">x: input at which a pull starts counting; y: input at which it is complete.</param>
    /// <param name="pushStartAndEndNormalized">x: input at or below which a push may begin; y: input at which it is complete.</param>
    /// <param name="resultMinAndMaxNormalized">x: output at the end of a push; y: at the end of a pull; (0, 1) when not given.</param>
    public PullWithPushSmoother(Vector2 pullStartAndEndNormalized, Vector2 pushStartAndEndNormalized, Vector2? resultMinAndMaxNormalized = null)
    {
        this.pullStartAndEndNormalized = pullStartAndEndNormalized;
        this.pushStartAndEndNormalized = pushStartAndEndNormalized;
        this.resultMinAndMaxNormalized = resultMinAndMaxNormalized ?? new Vector2(0f, 1f);
    }

    /// <summary>Raised when <see cref="pulling"/> changes; carries the smoother.</summary>
    public event Action<PullWithPushSmoother>? OnPullingOrPushingStateChanged;

    public float changeDetectLowBound { get; set; } = 0.001f;

    public Vector2 pullStartAndEndNormalized { get; }

    public Vector2 pushStartAndEndNormalized { get; }

    public Vector2 resultMinAndMaxNormalized { get; }

    /// <summary>The output; the owner may set it to resynchronise with the real state.</summary>
    public float resultNormalized { get; set; }

    /// <summary>The last input.</summary>
    public float normalized { get; set; }

    /// <summary>Unset until the first input at or beyond the pull start; then true while pulling, false while pushing.</summary>
    public bool? pulling
    {
        get => _pulling;
        private set
        {
            if (_pulling == value)
                return;
            _pulling = value;
            OnPullingOrPushingStateChanged?.Invoke(this);
        }
    }

    /// <summary>Starts in the pushing direction.</summary>
    public void Start() => pulling = false;

    public void Update(float n)
    {
        normalized = n;
        if (pulling is null)
        {
            lastNormalized = n;
            if (n < pullStartAndEndNormalized.X)
                return;
            pulling = true;
            BeginStroke(n);
        }

        if (pulling == true && lastNormalized - n > changeDetectLowBound && n <= pushStartAndEndNormalized.X)
        {
            pulling = false;
            BeginStroke(n);
        }

        if (pulling == false && n - lastNormalized > changeDetectLowBound && n <= pushStartAndEndNormalized.X)
        {
            pulling = true;
            BeginStroke(n);
        }

        if (pulling == true && n > lastNormalized)
        {
            var t = Progress(n - pushOrPullStartNormalized, pullStartAndEndNormalized.Y - pushOrPullStartNormalized);
            resultNormalized = Mathf.Lerp(reslutStartNormalized, resultMinAndMaxNormalized.Y, t);
            lastNormalized = n;
        }
        else if (pulling == false && n < lastNormalized)
        {
            var t = Progress(n - pushOrPullStartNormalized, pushOrPullStartNormalized - pushStartAndEndNormalized.Y);
            resultNormalized = Mathf.Lerp(reslutStartNormalized, resultMinAndMaxNormalized.X, t);
            lastNormalized = n;
        }
    }

    private void BeginStroke(float n)
    {
        lastNormalized = n;
        pushOrPullStartNormalized = n;
        reslutStartNormalized = resultNormalized;
    }

    private static float Progress(float travelled, float span) => span < DegenerateSpan ? 0f : MathF.Abs(travelled / span);
}
