/*
 * Each frame checks for a tap, casts a ray from the main camera and, on hitting the target, starts
 * a coroutine that turns it from one rotation to the other. The Euler angles are converted once at
 * start, so later edits to them have no effect. One flag picks the direction; another drops taps
 * during a swing.
 */
using System.Collections;
using System.Numerics;
using Armorer.Engine;

namespace Armorer.Game.Activity;

/// <summary>
/// Tapping the target swings it between two authored rotations (a cover that opens and closes),
/// while the activity scene simulates; inspecting and building leave it alone.
/// </summary>
public sealed class RotateController : Behaviour
{
    private const float SwingSeconds = 0.4f;
    private const float ReachOfTap = 100f;

    internal Transform targetTransform = null!;
    internal Vector3 startRot;
    internal Vector3 endRot;
    internal AudioClip? clickSound;
    /// <summary>
    /// True while at or heading for startRot, so the first tap swings towards endRot.
    /// </summary>
    private bool _rotated = true;
    private Quaternion _sRot;
    private Quaternion _eRot;
    private bool _isRotating;

    protected override void Start()
    {
        _sRot = QuaternionMath.Euler(startRot);
        _eRot = QuaternionMath.Euler(endRot);
    }

    protected override void Update()
    {
        // Without a level manager nothing happens; Mode.None passes just as SimulationMode does.
        if (!Input.GetMouseButtonDown(0) || Build.LevelManager.Instance?.CurrentMode is not { } mode || mode is Mode.InspectMode or Mode.BuildMode)
            return;
        var camera = Camera.Main;
        if (camera == null || !Physics.Raycast(camera.ScreenPointToRay(Input.MousePosition), out var hit, ReachOfTap))
            return;
        if (hit.Transform != targetTransform || _isRotating)
            return;
        if (_rotated)
        {
            _rotated = false;
            StartCoroutine(Swing(_sRot, _eRot, camera.Transform.Position));
        }
        else
        {
            _rotated = true;
            StartCoroutine(Swing(_eRot, _sRot, camera.Transform.Position));
        }
    }

    private IEnumerator Swing(Quaternion from, Quaternion to, Vector3 listener)
    {
        _isRotating = true;
        if (clickSound is not null)
            AudioSource.PlayClipAtPoint(clickSound, listener);
        var t = 0f;
        while (t < 1f)
        {
            // Advances before posing: frames of 0.1 s give 0.25, 0.5, 0.75, then 1.
            t += Time.DeltaTime / SwingSeconds;
            targetTransform.LocalRotation = QuaternionMath.Lerp(from, to, t);
            yield return null;
        }

        _isRotating = false;
    }
}
